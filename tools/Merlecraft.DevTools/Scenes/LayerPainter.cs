using static Merlecraft.Coloring.ColorizationModeModel;

namespace Merlecraft.DevTools;

/// <summary>Fills the layer under a click with a random colour, found by the colouring screen's own hit test.</summary>
public sealed class LayerPainter : GuiComponent
{
    private ImageLayersManager surface = null!;
    private bool gradient = true;
    private bool fast;
    private bool lines;

    // The surface stays inactive: its gestures need the colouring screen, while its hit test does not.
    protected override void OnWake()
    {
        var holder = Object.Child("Surface").Hidden();
        var bubble = PipetColorBubbleTemplate.Build(holder);
        surface = holder.Add(
            new ImageLayersManager { PipetColorBubble = bubble, BubbleOffset = 0, BubbleHeadroom = 0 });
    }

    protected override void OnFrame()
    {
        if (WorldClick.InThisFrame() is not { } point || surface.LayerAt(point, withBorder: lines) is not { } layer)
            return;

        var color = Color.Random(Object.Stage.Random);
        var brush = gradient ? BrushType.Gradient : BrushType.Solid;
        layer.Set(color, IImageLayer.DefaultPoint, brush, fast, onLoad: false);
        Log.Info($"{layer.Name} is {color} from {layer.ClickPoint:0}");
    }

    protected override void OnGui(Gui gui)
    {
        gradient ^= gui.Button(SceneLayout.Button(0), gradient ? "Brush: gradient" : "Brush: solid");
        fast ^= gui.Button(SceneLayout.Button(1), fast ? "Fill: at once" : "Fill: wave");
        lines ^= gui.Button(SceneLayout.Button(2), lines ? "Lines: coloured" : "Lines: passed over");
    }
}
