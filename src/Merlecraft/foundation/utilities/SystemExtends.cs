using System.Globalization;

namespace Merlecraft.Foundation;

/// <summary>Small operations that every subsystem uses.</summary>
public static class SystemExtends
{
    public static void SafeInvoke(this Action? callback) => callback?.Invoke();

    public static void SafeInvoke<T>(this Action<T>? callback, T value) => callback?.Invoke(value);

    public static void SafeInvoke<T1, T2>(this Action<T1, T2>? callback, T1 first, T2 second) =>
        callback?.Invoke(first, second);

    public static void SafeInvoke<T1, T2, T3>(this Action<T1, T2, T3>? callback, T1 first, T2 second, T3 third) =>
        callback?.Invoke(first, second, third);

    public static void SafeInvoke<T1, T2, T3, T4>(
        this Action<T1, T2, T3, T4>? callback, T1 first, T2 second, T3 third, T4 fourth) =>
        callback?.Invoke(first, second, third, fourth);

    /// <summary>The colour of an HTML text such as "#ffffff"; white when the text is none.</summary>
    public static Color GetColor(this string? html) => Color.TryParse(html, out var color) ? color : Color.White;

    public static float GetBrightness(this Color color) => 0.2126f * color.R + 0.7152f * color.G + 0.0722f * color.B;

    /// <summary>Turns an object to an angle in the world, in degrees, however its parents are turned.</summary>
    public static void SetRotationZ(this SceneObject t, float z) => t.Rotation = z - (t.Parent?.WorldRotation ?? 0);

    /// <summary>Compares dotted versions number by number. Of two that agree, the longer is the higher.</summary>
    /// <exception cref="FormatException">A part that is compared is not an integer.</exception>
    public static bool IsTheVersionHigherOrEqual(this string version, string other)
    {
        string[] parts = version.Split('.');
        string[] otherParts = other.Split('.');
        foreach (var (part, otherPart) in parts.Zip(otherParts))
        {
            int number = int.Parse(part, CultureInfo.InvariantCulture);
            int otherNumber = int.Parse(otherPart, CultureInfo.InvariantCulture);
            if (number != otherNumber)
                return number > otherNumber;
        }

        return parts.Length >= otherParts.Length;
    }
}
