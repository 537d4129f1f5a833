/*
 * Checks the choice of language, the lookup of texts and the labels that show them. Start puts the
 * small table in Rows in place of the packaged one, sets the system culture and only then calls
 * Init, which reads both. The label cases build components on the stage and step the app, since
 * texts and sizes are settled during a step.
 */
using System.Globalization;

namespace Merlecraft.Tests;

public sealed class LocalizationTests
{
    /// <summary>
    /// Both "hi" rows count: the first keeps its Russian text, while the second still supplies the
    /// Chinese one that the first lacks. An empty text, as for French, is treated like a missing
    /// one.
    /// </summary>
    private const string Rows = """
        {"1": {"id": "1", "key": "hi", "English": "Hello {0} {\r\n", "Russian": "Привет", "French": ""},
         "2": {"key": "hi", "Russian": "second", "ChineseSimplified": "你好"},
         "3": {"key": "bare", "Korean": "예"}}
        """;

    private static LocalizationManager Texts => LocalizationManager.Instance;

    [Theory]
    [InlineData("pt-BR", Language.Portuguese)]
    [InlineData("vi", Language.Vietnamese)]
    [InlineData("zh-CN", Language.ChineseSimplified)]
    [InlineData("zh-Hant-HK", Language.ChineseTraditional)]
    [InlineData("zh", Language.Chinese)]
    [InlineData("", Language.Unknown)]
    public void ACultureGivesItsLanguage(string culture, Language expected) =>
        Assert.Equal(expected, SystemLanguage.Of(new CultureInfo(culture)));

    [Fact]
    public void ATextFallsBackToEnglishAndThenToItsKey() => ContentRig.Run(rig =>
    {
        // Before Init a key comes back untouched, line break included.
        Assert.Equal("hi\n", Texts.GetString("hi\n"));
        Start(rig, "nl-NL");
        // Line breaks around the key and the text are dropped, and the lone brace survives, which
        // string.Format would have refused.
        Assert.Equal("Hello Ann {", Texts.Format("\r\nhi", "Ann"));
        // Spaces, unlike line breaks, belong to the key, so "  hi" is not found. Korean alone has
        // a text for "bare", so neither Dutch nor English gives one.
        Assert.Equal(["bare", "  hi", ""], new[] { "bare", "  hi\r\n", null }.Select(Texts.GetString));
        Assert.True(rig.App.HasLogged("duplicate in localization hi"));

        foreach (string expected in new[] { "Привет", "Hello {0} {", "Hello {0} {" })
        {
            Texts.NextLanguage();
            Assert.Equal(expected, Texts.GetString("hi"));
        }
    });

    [Fact]
    public void LabelsFollowAChangeOfLanguageInTextAndFont() => ContentRig.Run(rig =>
    {
        Start(rig, "zh-CN");
        var label = NewLabel(rig, "hi").Object.With(new TranslatableText()).With(new FontSwitcher()).Get<Label>()!;
        var composite = NewLabel(rig, "-");
        composite.Object.Add(new CompositTranslatableText("{1}/{0}", "hi", "bare") { forceUpper = true });
        var gone = NewLabel(rig, "hi").Object.With(new TranslatableText()).With(new FontSwitcher());
        rig.App.Step();
        Assert.Equal(("你好", "Noto Sans CJK SC", "BARE/你好"), (label.Text, label.Font.Name, composite.Text));

        // A destroyed label must not be reached by the change of language that follows.
        gone.Destroy();
        Texts.NextLanguage();
        // No step has run since the change: the translated label and its font follow at once,
        // while the composite still shows its earlier text.
        Assert.Equal(("Hello {0} {", Font.Regular, "BARE/你好"), (label.Text, label.Font, composite.Text));
    });

    [Fact]
    public void LabelsAndTheirStackAreFittedToTheirTexts() => ContentRig.Run(rig =>
    {
        var scalable = NewLabel(rig, "several words that need room").Object.With(new BestFit(10, 80)).Get<Label>()!;
        // The fitted size can end one below the lower bound: 15 for 16, and 19 for 20 below.
        Assert.Equal(15, StaticFit("short", 16, 16));
        Assert.Equal(19, StaticFit(new string('W', 80), 20, 60));
        Assert.InRange(StaticFit("several words that need room", 10, 80), 24, 41);
        Assert.InRange(scalable.FittedFontSize, 24, 41);

        var texts = new[] { "ab", "abcd" }
            .Select(text => NewLabel(rig, text).Object.Add(new TranslatableText())).ToArray();
        var row = rig.App.Stage.Root.Child("Row");
        Array.ForEach(texts, text => text.Object.SetParent(row));
        // The labels start 300 wide, so a row that follows their preferred widths shows that the
        // fitter has resized them.
        row.Add(new TextFitter(texts) { layoutGroup = row.Add(new StackLayout(Axis.Horizontal)), minRTWidth = 50 });
        rig.App.Step();
        Assert.Equal(texts.Sum(text => text.PreferedWidth) + 30, row.Size.X);

        float StaticFit(string text, int min, int max)
        {
            var label = NewLabel(rig, text);
            label.Object.Add(new BestFit(min, max) { NativeFontSize = 32 });
            rig.App.Step();
            return label.FontSize;
        }
    });

    private static Label NewLabel(ContentRig rig, string text) =>
        rig.App.Stage.Root.Child("Label").Place(Anchor.Center, 300, 100).Add(new Label { Text = text });

    private static void Start(ContentRig rig, string culture)
    {
        var table = new LockitInfo();
        table.Init(JsonTree.Parse(Rows));
        Serializer.SaveToFile(PackagedFiles.PathOf("lockit.bin"), table);
        // With the server out of reach, the packaged table is the one that counts.
        rig.IsReachable = false;
        Device.System = Device.System with { Culture = new CultureInfo(culture) };
        Texts.Init();
    }
}
