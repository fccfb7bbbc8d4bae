using Engine.Core;
using Game.Frame;

namespace Game.Vehicles;

/// <summary>Shows, on a vehicle, the goods loaded into it in the yard earlier in its chain.</summary>
public sealed class CargoOnBoard : Behaviour
{
    private const string Prefix = "Cargo:";

    public static string NameOf(string good) => Prefix + good;

    public override void Start()
    {
        var loaded = GameManager.Instance.Loaded;
        foreach (var child in Transform.Children)
        {
            if (child.Name.StartsWith(Prefix, StringComparison.Ordinal))
            {
                child.SceneObject.SetActive(loaded.Contains(child.Name[Prefix.Length..]));
            }
        }
    }
}
