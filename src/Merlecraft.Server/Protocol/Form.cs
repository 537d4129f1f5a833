/*
 * Wraps a parsed form so that handlers can read fields without checks of their own. ReadAsync
 * turns a body that cannot be read into a Refusal; Text, Number and File do the same for a single
 * field, mostly through Invalid.
 */
using System.Globalization;

namespace Merlecraft.Server;

/// <summary>The fields of a request form. Asking for a missing or invalid one refuses the request.</summary>
internal sealed class Form(IFormCollection fields)
{
    public static async Task<Form> ReadAsync(HttpRequest request)
    {
        if (!request.HasFormContentType)
            throw new Refusal(Failure.Malformed, "The request is not a form.");

        try
        {
            return new Form(await request.ReadFormAsync(request.HttpContext.RequestAborted));
        }
        catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            throw new Refusal(Failure.TooLarge, "The request is too large.");
        }
        catch (Exception e) when (e is IOException or InvalidDataException or NotSupportedException)
        {
            throw new Refusal(Failure.Malformed, "The form cannot be read.");
        }
    }

    public bool Has(string name) => fields.ContainsKey(name);

    /// <summary>The field's text, which is empty when the field is absent.</summary>
    public string Text(string name) => fields[name] switch
    {
        [] => "",
        [{ Length: <= Limits.FieldLength } text] => text,
        _ => throw Invalid(name),
    };

    /// <summary>
    /// A missing field reads as empty text, which does not parse, so it is refused even where 0 is
    /// in range. Signs are allowed, but spaces and group separators are not: "-1" parses and then
    /// meets the minimum, "1,000" fails.
    /// </summary>
    public long Number(string name, long min = 0, long max = long.MaxValue) =>
        long.TryParse(Text(name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
        && number >= min && number <= max
            ? number
            : throw Invalid(name);

    public byte[] File(string name, int maxBytes)
    {
        // Exactly one non-empty file must carry this name; none, two or an empty one are refused
        // as invalid.
        if (fields.Files.GetFiles(name) is not [{ Length: > 0 } file])
            throw Invalid(name);
        if (file.Length > maxBytes)
            throw new Refusal(Failure.TooLarge, $"The file is larger than {maxBytes} bytes.");

        // The buffer is allocated only after the size check, so maxBytes also bounds the memory
        // taken here.
        var bytes = new byte[file.Length];
        using var stream = file.OpenReadStream();
        stream.ReadExactly(bytes);
        return bytes;
    }

    public static Refusal Invalid(string name) => new(Failure.Malformed, $"The field {name} is missing or invalid.");
}
