/*
 * Assembles a swatch above a title strip as nested scene objects, then hands the parts to a
 * TextureFilterElement. The button comes last because it needs that element's Click, and it shows
 * its press on the swatch alone.
 */
namespace Merlecraft.Coloring;

/// <summary>Builds a cell of the filter carousel.</summary>
public static class TextureFilterElementTemplate
{
    public const float Width = 208;
    public const float Height = 310;

    private const float Swatch = 168;
    private const float Corner = 28;
    private const float Ring = 6;
    private const float TitleHeight = 60;

    public static TextureFilterElement Build(SceneObject parent, string name)
    {
        var cell = parent.Child(name).Sized(Width, Height);
        // The title strip takes 60 of the 310 units in height, so a shift of 30 centres the swatch
        // in the 250 that remain.
        var scalable = cell.Child("Scalable").Place(Anchor.Center, Swatch, Swatch, y: TitleHeight / 2);
        var swatch = scalable.Child("Swatch").Fill();
        // Negative insets push the ring 6 units past each side, and its radius of 34 keeps its
        // corners concentric with the swatch's 28.
        var ring = swatch.Child("Ring").Fill(-Ring, -Ring, -Ring, -Ring)
            .Add(new Box { Color = Theme.Accent.WithAlpha(0), Radius = Corner + Ring });
        swatch.Card("Blank").Get<Box>()!.Radius = Corner;
        var title = cell.Text(null, Theme.CaptionSize, Font.SemiBold, Theme.Muted).OneLine();
        title.Object.DockBottom(TitleHeight);

        var element = cell.Add(new TextureFilterElement
        {
            m_scalablePart = scalable,
            m_shadow = ring,
            m_textureImage = swatch.Child("Texture").Fill()
                .Add(new Image { Radius = Corner, Source = new Rect(0, 0, 0.4f, 0.4f) }),
            m_title = title,
        });
        cell.Add(new Button(element.Click)).ShowsPress(swatch);
        return element;
    }
}
