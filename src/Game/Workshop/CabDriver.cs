using Engine.Core;

namespace Game.Workshop;

/// <summary>
/// On a finished vehicle: its cab stays empty until the walking driver has jumped in, so the child
/// never sees two drivers at once.
/// </summary>
public sealed class CabDriver : Behaviour
{
    /// <summary>The driver drawn in the cab, hidden until the jump lands.</summary>
    public SceneObject? Driver;

    /// <summary>The driver who walks up; child 1 is the jumping look, hidden once seated.</summary>
    public SceneObject? Walker;

    private bool jumped;

    public override void Start()
    {
        if (Walker is null)
        {
            Driver?.SetActive(true);
        }
    }

    public override void Update()
    {
        if (Walker is null || Driver is null || Driver.ActiveSelf)
        {
            return;
        }

        var jumping = Walker.Transform.ChildCount > 1 && Walker.Transform.GetChild(1).SceneObject.ActiveSelf;
        if (jumping)
        {
            jumped = true;
        }
        else if (jumped)
        {
            Driver.SetActive(true);
        }
    }
}
