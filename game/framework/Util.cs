using System.Runtime.InteropServices;

namespace Orrin;

/// <summary>
/// The framework's static helpers: documents, time, hashing, list and text operations. Everything
/// runs on the caller's thread at the moment it is called; nothing here logs on its own.
/// </summary>
public static partial class Util
{
    /// <summary>Codec of the two-argument file writer and the one-argument file reader.</summary>
    public static Func<string, string> JSON_ENCODER_DECODER = static text => text;

    public static int RequestNumber;

    public static System.Random Random = new(DateTime.Now.Millisecond);

    public static System.Random rdm = new();

    public static readonly string[] STRING_FORMAT = ["{0}", "{1}", "{2}", "{3}", "{4}"];

    public static string DeviceId => Engine.App.DeviceId;

    public static string DeviceModel => $"{RuntimeInformation.OSDescription} {RuntimeInformation.OSArchitecture}";

    public static string DeviceName => Environment.MachineName;

    /// <summary>The system language's English name ("English", "Hindi"), without the region.</summary>
    public static string DeviceLanguage
    {
        get
        {
            var culture = CultureInfo.CurrentUICulture;
            while (!culture.IsNeutralCulture && !culture.Parent.Equals(CultureInfo.InvariantCulture))
                culture = culture.Parent;
            return culture.Equals(CultureInfo.InvariantCulture) ? "Unknown" : culture.EnglishName;
        }
    }

    public static void Log(string message) => Engine.Log.Info(message);

    public static void Log(string message, object? context) => Engine.Log.Info(context == null ? message : $"{message} ({context})");

    public static void LogError(string message) => Engine.Log.Error(message);
}
