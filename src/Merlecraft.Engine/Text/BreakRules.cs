using System.Buffers;

namespace Merlecraft.Engine;

/// <summary>Where a line may end: after spaces and hyphens, and between Chinese or Japanese characters.</summary>
internal static class BreakRules
{
    private static readonly SearchValues<char> NeverFirst = SearchValues.Create(
        "!%),.:;?]}»’”…‥、。〉》」』】〕〗〙・ー々〜ゝゞヽヾ！％），．：；？］｝～ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ");

    private static readonly SearchValues<char> NeverLast = SearchValues.Create("([{«‘“〈《「『【〔〖〘（［｛￥");

    /// <summary>White space that a line may end on, which leaves out the no-break spaces.</summary>
    public static bool IsSpace(char c) => char.IsWhiteSpace(c) && c is not ('\u00A0' or '\u2007' or '\u202F');

    public static bool AllowsBreak(char before, char after)
    {
        if (IsSpace(after) || NeverFirst.Contains(after) || NeverLast.Contains(before))
            return false;

        return IsSpace(before)
            || before == '\u200B'
            || (before is '-' or '–' or '—' or '/' && char.IsLetter(after))
            || IsWrittenWithoutSpaces(before)
            || IsWrittenWithoutSpaces(after);
    }

    // Korean has spaces between its words and wraps at them.
    private static bool IsWrittenWithoutSpaces(char c) => c
        is (>= '\u2E80' and <= '\u30FF')
        or (>= '\u31F0' and <= '\u9FFF')
        or (>= '\uF900' and <= '\uFAFF')
        or (>= '\uFF00' and <= '\uFF9F');
}
