using System.Text;
using System.Text.RegularExpressions;

namespace Merlecraft.UI;

/// <summary>A label with links that can be tapped, written &lt;a href=target&gt;words&lt;/a&gt;.</summary>
public sealed partial class TextWithEvents : Label
{
    private static readonly Regex _regex = LinkMarkup();

    /// <summary>For each target, where the words of each of its links are in the displayed text.</summary>
    private readonly Dictionary<string, List<(int First, int Last)>> charsIdForClass = [];

    public TextWithEvents() => RichText = true;

    /// <summary>Is given the target of a tapped link, exactly as it is written.</summary>
    public event Action<string>? EvClicked;

    public Color m_LinkColor { get; init; } = Theme.Accent;

    /// <summary>Takes a text with links, and gives it back as displayed, with colour tags in their place.</summary>
    public override string Text
    {
        get => base.Text;
        set
        {
            if (value != base.Text)
                base.Text = Process(value ?? "");
        }
    }

    public void OnLinkClicked(SceneObject button) => EvClicked?.Invoke(button.Name);

    [GeneratedRegex(@"<a href=([^>\n\s]+)>(.*?)(</a>)", RegexOptions.Singleline)]
    private static partial Regex LinkMarkup();

    private string Process(string marked)
    {
        charsIdForClass.Clear();
        updateButtons = true;

        var sb = new StringBuilder(marked.Length);
        int done = 0;
        foreach (Match link in _regex.Matches(marked))
        {
            var (before, target, words) = (marked[done..link.Index], link.Groups[1].Value, link.Groups[2].Value);
            bool tinted = !before.Contains("<color=#", StringComparison.OrdinalIgnoreCase);
            sb.Append(before).Append(tinted ? $"<color=#{TextButton.ColorToHex(m_LinkColor)[..6]}>" : "");

            charsIdForClass.TryAdd(target, []);
            charsIdForClass[target].Add((sb.Length, sb.Length + words.Length - 1));
            sb.Append(words).Append(tinted ? "</color>" : "");
            done = link.Index + link.Length;
        }

        return sb.Append(marked[done..]).ToString();
    }
}
