using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Frame;
using Game.Hospital;
using Game.Vehicles;

namespace Game.Fuel;

/// <summary>A door or bell that, tapped, plays its animation and shows what it opens onto.</summary>
public sealed class OnclickFor : Behaviour
{
    public SceneObject? Controll;
    public SceneObject? Controll1;

    public override void Update()
    {
        if (!FuelTaps.TappedOn(World, GetComponent<BoxCollider2D>()))
        {
            return;
        }

        var sounds = SoundManager.instance;
        sounds?.PlayEffect(sounds.Bank(2));
        Controll.Show();
        Controll1.Show();
        GetComponent<Animator>().Enable();
        SceneObject.FirstChild()?.GetComponent<Animator>().Enable();
        SceneObject.ChildAt(1).Hide();
    }
}
