namespace Kesh.Localozation;

/// <summary>
/// Fills a format such as "{0} / {1}" with the texts of several keys, and shows it on its object's label.
/// </summary>
public sealed class CompositTranslatableText(string format, params string[] keys) : Component
{
    public bool m_autoTranslate = true;
    public bool forceUpper;

    private readonly string m_format = format;
    private readonly string[] m_list = keys;

    public void Translate()
    {
        var label = Object.Get<Label>() ?? throw new InvalidOperationException($"\"{Object}\" has no label.");
        if (label.Text != "")
        {
            string text = string.Format(m_format, [.. m_list.Select(LocalizationManager.Instance.GetString)]);
            label.Text = forceUpper ? text.ToUpper(Device.System.Culture) : text;
        }

        Object.Get<BestFit>()?.Refit();
        label.Enabled = true;
    }

    protected override void OnFirstFrame()
    {
        if (m_autoTranslate)
            Translate();
    }
}
