namespace Orrin;

public static class DictionaryExtensions
{
    /// <summary>Adds the common pairs whose keys are not there yet; present keys keep their values.</summary>
    public static void Append(this IDictionary<string, object?>? parameters, IDictionary<string, object?>? commonParameters)
    {
        if (parameters == null || commonParameters == null || parameters.Count == 0 || commonParameters.Count == 0)
            return;
        foreach (var pair in commonParameters)
            parameters.TryAdd(pair.Key, pair.Value);
    }
}
