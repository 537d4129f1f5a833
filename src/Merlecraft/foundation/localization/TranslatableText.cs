namespace Kesh.Localization;

/// <summary>
/// Shows the text of a key on its object's label. A label whose own text is empty is left alone, so a template gives
/// the label its key as the text.
/// </summary>
public sealed class TranslatableText(string key = "", bool autoTranslate = true) : Component
{
    private static readonly List<TranslatableText> translatableTexts = [];

    private readonly bool m_autoTranslate = autoTranslate;
    private string m_key = key;
    private string? prefix;
    private string? postfix;

    public event Action? EvUpdated;

    public float PreferedWidth => Label.PreferredWidth;

    private Label Label => Object.Get<Label>() ?? throw new InvalidOperationException($"\"{Object}\" has no label.");

    /// <summary>Translates every label again.</summary>
    public static void UpdateTexts() => translatableTexts.ToList().ForEach(text => text.Translate());

    public void SetKey(string key, string? prefix = null, string? postfix = null)
    {
        (m_key, this.prefix, this.postfix) = (key, prefix, postfix);
        Translate();
    }

    public void Translate()
    {
        var label = Label;
        if (label.Text != "")
        {
            if (m_key == "")
                m_key = label.Text;
            label.Text = prefix + LocalizationManager.Instance.GetString(m_key) + postfix;
        }

        Object.Get<BestFit>()?.Refit();
        label.Enabled = true;
        EvUpdated?.Invoke();
    }

    public void SetPreferedWidth() => Object.SetSize(Axis.Horizontal, PreferedWidth);

    protected override void OnFirstFrame()
    {
        translatableTexts.Add(this);
        if (m_autoTranslate)
            Translate();
    }

    protected override void OnDestroyed() => translatableTexts.Remove(this);
}
