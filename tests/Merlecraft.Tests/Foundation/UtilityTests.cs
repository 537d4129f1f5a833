/*
 * Pins down the edge cases of the helpers for versions, timestamps and weeks, and of the element
 * that shows its target on one platform only. The helpers are called directly; the platform test
 * needs a stage to hold its objects.
 */
using System.Globalization;

namespace Merlecraft.Tests;

public sealed class UtilityTests
{
    /// <summary>
    /// A missing part ranks below a zero, so 1.3.0 reaches 1.3 but not the reverse. Parts compare
    /// as numbers, which puts 1.10 above 1.9.
    /// </summary>
    [Theory]
    [InlineData("1.3", "1.3", true)]
    [InlineData("1.3.0", "1.3", true)]
    [InlineData("1.3", "1.3.0", false)]
    [InlineData("0", "1.3", false)]
    [InlineData("1.2.9", "1.3", false)]
    [InlineData("1.10", "1.9", true)]
    public void VersionsCompareByNumber(string version, string other, bool expected) =>
        Assert.Equal(expected, version.IsTheVersionHigherOrEqual(other));

    /// <summary>
    /// The second time is -0.5 seconds, where rounding down would give -1.
    /// </summary>
    [Theory]
    [InlineData("1970-01-01 00:00:01.9", 1)]
    [InlineData("1969-12-31 23:59:59.5", 0)]
    public void TimestampsDropFractionsTowardZero(string time, long expected) =>
        Assert.Equal(expected, Parse(time).Timestamp());

    /// <summary>
    /// 10 March 2024 is a Sunday, day 0 in .NET, yet it must go back six days.
    /// </summary>
    [Theory]
    [InlineData("2024-03-10 10:00", "2024-03-04 10:00")]
    [InlineData("2024-03-04 10:00", "2024-03-04 10:00")]
    public void WeeksStartOnMonday(string time, string monday) =>
        Assert.Equal(Parse(monday), Parse(time).FirstDayOfWeek());

    [Fact]
    public void APlatformElementShowsItsTargetHereAndHidesItselfElsewhere() => Scenario.RunWithoutApp(app =>
    {
        var target = new SceneObject("Target").Hidden();
        var elsewhere = app.Stage.Root.Child("Elsewhere").With(new PlatformElement(target, DevicePlatform.IOS));
        Assert.False(elsewhere.Active || target.Active);

        var here = app.Stage.Root.Child("Here").With(new PlatformElement(target, Device.System.Platform));
        Assert.True(here.Active && target.Active);
    });

    private static DateTime Parse(string time) => DateTime.Parse(time, CultureInfo.InvariantCulture);
}
