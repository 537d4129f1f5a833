namespace Merlecraft.Coloring;

public sealed partial class WorkbookButton
{
    /// <summary>One visual part of a button, with a colour for each state and, for an icon, a shape.</summary>
    public sealed class Item(
        Graphic? image,
        Color activeColor,
        Color inactiveColor,
        Color disabled,
        VectorShape? activeSprite = null,
        VectorShape? inactiveSprite = null)
    {
        private bool isActivated;
        private bool isDisabled;

        public void ShowState(bool active)
        {
            if (isDisabled)
                return;
            isActivated = active;
            Tint();
            if (image is Icon icon && activeSprite is not null)
                icon.Shape = active ? activeSprite : inactiveSprite ?? activeSprite;
        }

        public void SetDisabled(bool disable)
        {
            isDisabled = disable;
            Tint();
        }

        /// <summary>Takes new hues; each state keeps its alpha.</summary>
        public void ChangeColors(Color active, Color inactive)
        {
            activeColor = active.WithAlpha(activeColor.A);
            inactiveColor = inactive.WithAlpha(inactiveColor.A);
            disabled = (isActivated ? active : inactive).WithAlpha(disabled.A);
            Tint();
        }

        private void Tint() => image?.Color = isDisabled ? disabled : isActivated ? activeColor : inactiveColor;
    }
}
