namespace Pawnara;

/// <summary>The skeleton of the player's hero pack, as both setup popups preview it.</summary>
public static class SetupPreviews
{
    /// <summary>A timed routine that hands over the current pack's skeleton, or logs that there is none.</summary>
    public static IEnumerator LoadCurrentPack(Action<SkeletonData?> done)
    {
        var pack = PW_PackManager.GetPackById(PlayerProfile.CurrentPackId);
        object? found = null;
        yield return PW_PackManager.GetSkeletonDataFromResourceOrAssetBundle(pack?.SkeletonData, d => found = d);
        if (found is not SkeletonData data)
        {
            Engine.Log.Error("[PopulatePack] skeleton data not found for " + pack?.PackID);
            done(null);
            yield break;
        }
        done(data);
    }
}
