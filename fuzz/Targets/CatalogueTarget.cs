using System.Collections;
using System.Reflection;
using System.Text.Json;
using Orrin;
using Orrin.Core;
using Pawnara;

namespace PawnaraFuzz;

/// <summary>
/// Any JSON under a catalogue's root key, put in the cache folder where it overrides the packaged
/// document, then every catalogue read the way the game reads it: its lists and look-ups, and every
/// property and plain method of every record. The refusals the catalogues document: a damaged
/// override is a <see cref="JsonException"/>, a catalogue left without a document by such a load
/// refuses every later read, and a value of the wrong kind is a format, overflow or cast error (the
/// documents are ours, so a wrong kind is a broken document).
/// </summary>
public sealed class CatalogueTarget : IFuzzTarget
{
    private const int Depth = 3;
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.DeclaredOnly;

    private static readonly Type[] Catalogues =
    [
        typeof(PW_StoreManager), typeof(PW_PackManager), typeof(PW_TauntManager), typeof(PW_LevelManager),
        typeof(PW_DailyRewardManager), typeof(AvatarManager), typeof(EmojiManager), typeof(TextChatManager),
        typeof(Orrin.Analytics.AnalyticsSettingsManager),
    ];

    public string Name => "catalogues";

    public void Run(byte[] input)
    {
        FuzzWorld.Fresh();
        var json = System.Text.Encoding.UTF8.GetString(input);
        foreach (var catalogue in Catalogues) Forget(catalogue);
        foreach (var catalogue in Catalogues) Override(catalogue, json);
        // Twice: the second pass reads catalogues whose first load failed, as a game that goes on would.
        foreach (var catalogue in Catalogues.Concat(Catalogues)) Refused(() => ReadCatalogue(catalogue));
        foreach (var catalogue in Catalogues) Forget(catalogue);
    }

    private static void Forget(Type catalogue) =>
        catalogue.BaseType!.GetMethod("ForgetInstance", BindingFlags.Static | BindingFlags.NonPublic)!.Invoke(null, null);

    private static void Override(Type catalogue, string json)
    {
        var config = (IBaseConfig)Activator.CreateInstance(catalogue)!;
        var path = CacheFile.PathOf(config.ResourceName)!;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "{\"" + config.RootKey + "\":" + json + "}");
    }

    private static void ReadCatalogue(Type catalogue)
    {
        foreach (var property in catalogue.GetProperties(BindingFlags.Static | Declared))
            Refused(() => ReadValue(property.GetValue(null), Depth));
        foreach (var method in catalogue.GetMethods(BindingFlags.Static | Declared))
            if (ArgumentsFor(method) is { } args)
                Refused(() => ReadValue(method.Invoke(null, args), Depth));
    }

    /// <summary>
    /// A catalogue whose load failed stays stored without a document, and then every read of it (also
    /// through another catalogue's record) is the model's "no record" <see cref="InvalidOperationException"/>.
    /// </summary>
    private static bool AnyUnloaded() => Catalogues.Any(static catalogue =>
        catalogue.BaseType!.GetField("_Instance", BindingFlags.Static | BindingFlags.NonPublic)!.GetValue(null) is IBaseConfig config
        && config.GetRaw() == null);

    private static void ReadValue(object? value, int depth)
    {
        if (depth == 0) return;
        switch (value)
        {
            case null or string: return;
            case BaseModel record: ReadRecord(record, depth); return;
            case IEnumerable list:
                foreach (var item in list) ReadValue(item, depth - 1);
                return;
        }
    }

    private static void ReadRecord(BaseModel record, int depth)
    {
        foreach (var property in record.GetType().GetProperties(BindingFlags.Instance | Declared))
            if (property.GetIndexParameters().Length == 0)
                Refused(() => ReadValue(property.GetValue(record), depth - 1));
        foreach (var method in record.GetType().GetMethods(BindingFlags.Instance | Declared))
            if (!method.IsSpecialName && ArgumentsFor(method) is { } args)
                Refused(() => ReadValue(method.Invoke(record, args), depth - 1));
    }

    /// <summary>Look-ups by id or number get one that the packaged catalogues use; other signatures are not called.</summary>
    private static object?[]? ArgumentsFor(MethodInfo method)
    {
        if (method.IsGenericMethodDefinition || method.ReturnType == typeof(void) || method.ReturnType == typeof(IEnumerator)) return null;
        var parameters = method.GetParameters();
        if (parameters.Any(p => p.ParameterType != typeof(string) && p.ParameterType != typeof(int))) return null;
        return parameters.Select(p => p.ParameterType == typeof(int) ? (object)1 : "1").ToArray();
    }

    private static void Refused(Action read)
    {
        try
        {
            read();
        }
        catch (TargetInvocationException e) when (e.InnerException is { } inner && IsRefusal(inner))
        {
        }
        catch (Exception e) when (IsRefusal(e))
        {
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
    }

    private static bool IsRefusal(Exception e) =>
        e is JsonException or FormatException or OverflowException or InvalidCastException || (e is InvalidOperationException && AnyUnloaded());
}
