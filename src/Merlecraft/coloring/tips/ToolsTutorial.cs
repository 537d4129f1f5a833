namespace Merlecraft.Coloring;

/// <summary>A hint about the tools that comes and goes as the <see cref="TutorialModel"/> says.</summary>
public sealed class ToolsTutorial(SceneObject m_content) : Component
{
    public void Show() => m_content.Active = true;

    public void Close() => m_content.Active = false;

    public void ClickBubble() => WorkbookManager.Instance.ToolsButtonClick();

    protected override void OnFirstFrame()
    {
        WorkbookModel.Instance.TutorialModel.OnToolsTutorialShow += Show;
        WorkbookModel.Instance.TutorialModel.OnToolsTutorialClose += Close;
    }
}
