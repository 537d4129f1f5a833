/*
 * Holds compile-time constants beside tuning values that can be swapped as a set. The static
 * properties forward to a single ConstantsInstance, which is created with its built-in values on
 * first use unless SetInstance has supplied one before. They look it up at each read, so a
 * replacement shows in later reads, while values that callers have already copied stay as they
 * were.
 */
namespace Merlecraft.Foundation;

/// <summary>The app's tunable values: fixed ones, local tuning, and those of the remote configuration.</summary>
public static partial class Constants
{
    public const string FreeCategory = "free";
    public const string MyWorks = "myWorks";
    public const string New = "New";
    public const string Popular = "Popular";

    public const float DistanceToCountAsASwipe = 30;
    public const float SecondsTillToolTip = 6;
    public const float SecondsCloseToolTip = 3;

    /// <summary>The height of the promo banner, not of the ad banner.</summary>
    public const float BannerHeight = 460;

    public const float StatusBarHeight = 20;

    private static ConstantsInstance? _instance;

    public static ConstantsInstance Instance => _instance ??= new ConstantsInstance();

    public static float PreloaderAnimationDuration => Instance.preloaderAnimationDuration;

    public static float ListSpacingValue => Instance.listSpacingValue;

    public static float ListSpacingValueBig => Instance.listSpacingValueBig;

    /// <summary>
    /// Kept as text in the tuning object and parsed at each read, so the field must hold a form
    /// that GetColor understands.
    /// </summary>
    public static Color WorkbookBGColor => Instance.workbookBGColor.GetColor();

    public static float MessagePopupUpTime => Instance.messagePopupUpTime;

    public static float TimeoutDuration => Instance.timeoutDuration;

    public static int RateUsStartFrom => Instance.rateUsStartFrom;

    public static int RateUsPeriodicity => Instance.rateUsPeriodicity;

    public static float MoveLoadedImageToTargetPositionAnimationDuration =>
        Instance.moveLoadedImageToTargetPositionAnimationDuration;

    public static string NamePlayerSettings => Instance.namePlayerSettings;

    /// <summary>
    /// Replaces the whole set: nothing is merged from the instance used before.
    /// </summary>
    public static void SetInstance(ConstantsInstance instance) => _instance = instance;

    /// <summary>The local tuning. Durations are in seconds, spacings are fractions of a grid's width.</summary>
    public sealed class ConstantsInstance
    {
        public float preloaderAnimationDuration = 0.3f;
        /// <summary>
        /// On a grid 750 wide this gives a gap of 4, and the big spacing below gives 20.8.
        /// </summary>
        public float listSpacingValue = 0.0053333333f;
        public float listSpacingValueBig = 0.027733333f;
        public string workbookBGColor = "#ffffff";
        public float messagePopupUpTime = 4;
        public float timeoutDuration = 5;
        public int rateUsStartFrom = 3;
        /// <summary>
        /// Added to the number of saved images when a rating prompt opens, to set the total at
        /// which the next one may come.
        /// </summary>
        public int rateUsPeriodicity = 10;
        public float moveLoadedImageToTargetPositionAnimationDuration = 0.5f;
        public string namePlayerSettings = "playerSettings";
    }
}
