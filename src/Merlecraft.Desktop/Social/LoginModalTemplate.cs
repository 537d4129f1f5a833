/*
 * Builds the login dialog and wires it to a LoginModal, which holds the logic. Build hands the
 * modal its two fields, its round of focus stops and two callbacks, ShowReason and ShowWaiting,
 * which share one label. The modal relies on their order: it clears the reason before the waiting
 * text goes up, and ends the waiting before it shows a refusal.
 */
namespace Merlecraft.Desktop;

/// <summary>The look of the login dialog.</summary>
public static class LoginModalTemplate
{
    private const int LongestName = 32;
    private const int LongestPassphrase = 256;
    private const float TitleSize = 52;
    private const float HintSize = 34;
    private const float CaptionGap = 12;
    private const float ButtonGap = 24;
    private const float FocusRing = 6;
    private const float SpinnerSize = 44;

    /// <summary>Two lines, which stay free so that the buttons do not jump when a reason shows.</summary>
    private const float ReasonHeight = 84;

    public static LoginModal Build()
    {
        var modal = new LoginModal();
        var card = HostModalTemplate.Card(HostModalTemplate.Build("Login", modal));
        card.Text("login_title", TitleSize, Font.Bold, Theme.Ink);
        card.Text("login_hint", HintSize, Font.Regular, Theme.Muted);

        // Stops are numbered as they are added, and the dialog focuses stop 0 when it wakes, so
        // the name comes first. With four stops, Tab on the last gives (3 + 1) % 4 = 0, the name
        // again.
        modal.Name = modal.AddStop(TextFieldTemplate.Build(Captioned(card, "login_name"), "Name", LongestName));
        // The room at the end is as wide as the eye button that Mask puts there, so the text does
        // not run beneath it.
        modal.Passphrase = modal.AddStop(TextFieldTemplate.Build(
            Captioned(card, "login_passphrase"), "Passphrase", LongestPassphrase, roomAtEnd: Theme.TapSize));
        Mask(modal.Passphrase);

        var reason = card.Child("Reason").With(new LayoutHint { MinHeight = ReasonHeight })
            .Add(new Label { Font = Font.Medium, FontSize = Theme.CaptionSize, Color = Theme.Danger });
        // Sets the colour each time, because ShowWaiting leaves the label muted.
        modal.ShowReason = text => (reason.Text, reason.Color) = (text, Theme.Danger);

        var row = card.Child("Buttons").With(new StackLayout(Axis.Horizontal)
        {
            Spacing = ButtonGap,
            Widths = ChildSizing.Stretch,
            Heights = ChildSizing.Preferred,
        });
        var cancel = row.PillButton("cancel", modal.Cancel, ButtonLook.Secondary);
        var submit = row.PillButton("login_submit", modal.Submit);
        // Added before cancel, though built after it, so that Tab leads from the passphrase
        // straight to submit.
        AddStop(modal, submit, modal.Submit, Theme.Ink);
        AddStop(modal, cancel, modal.Cancel, Theme.Accent);
        // Single throws unless the button holds exactly one label.
        var (label, spinner) = (submit.Object.AllBelow<Label>().Single().Object, Spinner(submit));
        string connecting = LocalizationManager.Instance.GetString("login_connecting");
        // The button keeps its colour, so that the spinner stands out; the dialog takes no second try meanwhile.
        modal.ShowWaiting = waiting =>
        {
            (label.Active, spinner.Active) = (!waiting, waiting);
            // Nothing is cleared when the waiting ends: Refuse calls ShowReason next, which
            // replaces the connecting text.
            if (waiting)
                (reason.Text, reason.Color) = (connecting, Theme.Muted);
        };
        return modal;
    }

    /// <summary>Takes the place of the button's text while the server is asked.</summary>
    private static SceneObject Spinner(Button button) => button.Object.AllBelow<Box>().First().Object
        .Glyph(Icons.Refresh, ButtonLook.Primary.Content, SpinnerSize).Object.With(new WaitingAnimation(-300, -300))
        .Hidden();

    private static SceneObject Captioned(SceneObject card, string key)
    {
        var group = card.Column("Field", CaptionGap);
        group.Caption(key).LeftAligned();
        return group;
    }

    /// <summary>A new passphrase is typed only once, so the user can look at it.</summary>
    private static void Mask(TextField field)
    {
        field.IsMasked = true;
        var look = ButtonLook.Plain with { Content = Theme.Muted };
        var eye = field.Object.IconButton("Reveal", Icons.Eye, null, look);
        eye.Object.Place(Anchor.Right, Theme.TapSize, Theme.TapSize);
        // Attached after the button exists, because the handler recolours the button's own icon.
        // The eye is no focus stop, so Tab passes it by.
        eye.Clicked += () =>
        {
            field.IsMasked = !field.IsMasked;
            eye.Object.AllBelow<Icon>().Single().Color = field.IsMasked ? Theme.Muted : Theme.Accent;
        };
    }

    private static void AddStop(LoginModal modal, Button button, Action confirm, Color ring)
    {
        button.Object.Sized(0, Theme.ButtonHeight);
        var face = button.Object.AllBelow<Box>().First();
        face.BorderColor = ring;
        modal.AddStop(focused => face.BorderWidth = focused ? FocusRing : 0, confirm);
    }
}
