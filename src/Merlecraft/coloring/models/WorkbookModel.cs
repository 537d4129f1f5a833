namespace Merlecraft.Coloring;

/// <summary>The one set of models that every part of the colouring screen shares.</summary>
public sealed class WorkbookModel
{
    public WorkbookModel() => CurrentColorModel = new CurrentColorModel(PipetModel, RecentColorsModel);

    public static WorkbookModel Instance { get; private set; } = new();

    public PipetModel PipetModel { get; } = new();

    public RecentColorsModel RecentColorsModel { get; } = new();

    public ColorizationModeModel ColorizationModeModel { get; } = new();

    public CurrentColorModel CurrentColorModel { get; }

    public TutorialModel TutorialModel { get; } = new();

    /// <summary>Starts a new set. The screen does so as it wakes, before anything listens.</summary>
    public static void Init() => Instance = new WorkbookModel();
}
