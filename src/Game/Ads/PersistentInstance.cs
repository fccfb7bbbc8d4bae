using Engine.Core;

namespace Game.Ads;

/// <summary>The keep-the-first rule of the persistent advert behaviours.</summary>
internal static class PersistentInstance
{
    /// <summary>
    /// Makes the behaviour the instance and keeps its object across loads, unless a live instance
    /// exists: then the newcomer's object is removed and the answer is false.
    /// </summary>
    public static bool Claim<T>(ref T? instance, T candidate) where T : Behaviour
    {
        if (instance is not null && instance != candidate && !instance.IsDestroyed)
        {
            candidate.World.DestroyImmediate(candidate.SceneObject);
            return false;
        }

        instance = candidate;
        candidate.World.DontDestroyOnLoad(candidate.SceneObject);
        return true;
    }
}
