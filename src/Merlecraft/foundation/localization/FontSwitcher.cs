namespace Kesh.Localozation;

/// <summary>Gives its object's label an East Asian font while the language is Japanese, Korean or Chinese.</summary>
public sealed class FontSwitcher : Component
{
    private static readonly List<FontSwitcher> fontSwitchers = [];
    private static bool dynamic;

    private Font originalFont = Font.Regular;
    private bool inited;

    private Label Label =>
        field ??= Object.Get<Label>() ?? throw new InvalidOperationException($"\"{Object}\" has no label.");

    public static void UpdateFonts() => fontSwitchers.ForEach(switcher => switcher.UpdateFont());

    public void Init()
    {
        if (inited)
            return;
        inited = true;
        fontSwitchers.Add(this);
        originalFont = Label.Font;
        UpdateFont();
    }

    public void UpdateFont()
    {
        dynamic = LocalizationManager.Instance.CurrentLanguage
            is Language.Japanese or Language.Korean or Language.ChineseSimplified;
        Label.Font = dynamic ? ResourceFonts.Load(ResourceFonts.EastAsian, originalFont.Weight) : originalFont;
    }

    /// <summary>
    /// Gives the label a new font of its own; the East Asian font stays and only turns bold or normal.
    /// </summary>
    public void SetNewFont(Font font, bool bold)
    {
        if (dynamic)
            Label.Font = ResourceFonts.Load(ResourceFonts.EastAsian, (bold ? Font.Bold : Font.Regular).Weight);
        else
            Label.Font = originalFont = font;
    }

    public void ChangeFont()
    {
        if (Label.Font.Name.Contains("helvetica") || Label.Font.Name.Contains("HELVETICA"))
            Label.Font = ResourceFonts.Load(ResourceFonts.Condensed);
    }

    protected override void OnWake() => Init();

    protected override void Release() => fontSwitchers.Remove(this);
}
