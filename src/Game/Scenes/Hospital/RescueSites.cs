using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Frame;
using Game.Hospital;
using Game.Scenes.Kit;

using Game.Tools;

namespace Game.Scenes.Hospital;

/// <summary>
/// The three accident sites of the rescue road, one per ambulance level: the crashed car, the fallen
/// cyclist and the playground fall. Each holds its patient on the pavement and the place that takes
/// the ambulance over as it arrives.
/// <para>
/// The stretcher puts the patient at a local place that depends on the level (5.886, -1.086 for the
/// first, 10.52, -1.37 for the second, 1.94, -1 for the third): each site's root sits where that
/// place is the stretcher's bed beside the backed-up ambulance. Everything else on a site is placed
/// by its world position.
/// </para>
/// </summary>
public static class RescueSites
{
    /// <summary>The patient's place on the stretcher's bed, in the world.</summary>
    public static readonly Vector2 OnTheStretcher = new(-1.56f, -2.95f);

    /// <summary>Where the patient lies on the pavement, in the world.</summary>
    public static readonly Vector2 OnThePavement = new(-5.3f, -2.75f);

    /// <summary>The arrival place, in the world: the ambulance reaches it soon after setting off.</summary>
    public static readonly Vector2 ArrivalAt = new(-2.5f, -2.85f);

    private static readonly Vector2[] StretcherPlaces = [new(5.886112f, -1.086395f), new(10.52f, -1.37f), new(1.94f, -1f)];

    private const float PatientWidth = 2.6f;
    private const float PatientHeight = PatientWidth * 128f / 368f;

    public static List<SceneObject?> Add(SceneObject root, SceneObject controls, SceneObject script, SceneObject rig)
    {
        var car = AddSite(root, 0);
        var carHint = AddPatient(car, hintShown: false);
        car.AddProp("BrokenCar", "broken_car", -2.3f, -1.75f, 3.4f, 1.7f);
        car.AddProp("FireTruck", "fire_truck_full", -7.1f, -1.45f, 3.8f, 1.9f);
        car.AddProp("PoliceCar", "police_car_full", 4.8f, -1.7f, 3.4f, 1.7f);
        var crash = car.AddArrival<Ambulanceplacing>(ArrivalAt, controls, script, rig);
        crash.POints = [carHint];
        crash.Obj = AddSmoke(car, -2.2f, -1.2f);

        var bike = AddSite(root, 1);
        AddPatient(bike, hintShown: true);
        bike.AddProp("Bicycle", "bicycle", -3.3f, -2.55f, 2.1f, 1.3f).Rotated(-14f);
        bike.AddArrival<CharactersDrag>(ArrivalAt, controls, script, rig);

        var playground = AddSite(root, 2);
        var playHint = AddPatient(playground, hintShown: false);
        playground.AddProp("Slide", "playground_slide", -7f, -1.3f, 3.6f, 2.84f);
        var fall = playground.AddArrival<Ambulanceplacing>(ArrivalAt, controls, script, rig);
        fall.POints = [null, null, playHint];
        fall.Obj = AddSmoke(playground, -5.8f, -2.5f);
        return [car, bike, playground];
    }

    /// <summary>A site's root, where the level's stretcher place lands on the stretcher's bed.</summary>
    private static SceneObject AddSite(SceneObject root, int level)
    {
        var at = OnTheStretcher - StretcherPlaces[level];
        return root.AddChild($"Demolevels[{level}]").At(at.X, at.Y).Inactive();
    }

    /// <summary>A child of a site placed at a world position.</summary>
    private static SceneObject AtWorld(this SceneObject o, float x, float y)
    {
        o.Transform.Position = new Vector3(x, y, 0f);
        return o;
    }

    /// <summary>Scenery of a site, behind the road.</summary>
    private static SceneObject AddProp(this SceneObject site, string name, string art, float x, float y, float width, float height) =>
        site.AddSprite(new SpritePlan(name, art) { Size = new(width, height), Layer = SortingLayer.Middle, Order = 1 }).AtWorld(x, y);

    /// <summary>The hurt child on the pavement and the hand below it, pointing at it; returns the hand.</summary>
    private static SceneObject AddPatient(SceneObject site, bool hintShown)
    {
        var hand = site.AddHintHand("pointer", new(0f, 0f)).AtWorld(OnThePavement.X, OnThePavement.Y - (PatientHeight / 2f));
        hand.SetActive(hintShown);
        site.AddChild("Patient").AtWorld(OnThePavement.X, OnThePavement.Y)
            .Tagged(Stretcher.PatientTag)
            .WithSprite("patient_child_lying_sad", PatientWidth, PatientHeight, ToolLayers.UILayer)
            .With<BoxCollider2D>(c => c.Size = new Vector2(PatientWidth, PatientHeight))
            .With<PickTheCharacterDrag>(p => p.pointer = hand);
        site.AddChild("Hints").With<HintCoach>(h => h.Steps = [new(hand, () => GameManager.Instance.MareezDragCheck) { ShownFirstByScene = true }]);
        return hand;
    }

    /// <summary>A smoke or dust cloud rising at the accident until the ambulance arrives.</summary>
    private static ParticleSystem AddSmoke(SceneObject site, float x, float y) =>
        site.AddChild("Obj").AtWorld(x, y).Rotated(90f).With<ParticleSystem>(p =>
        {
            p.Shape = ParticleShape.Cone;
            p.ConeAngle = 18f;
            p.StartColor = EffectsKit.SmokeColor;
            p.EmissionRate = 14f;
            p.StartSpeed = 0.9f;
            p.StartSize = 0.45f;
            p.EndSizeFactor = 3f;
            p.StartLifetime = 1.8f;
            p.Gravity = -0.2f;
            p.SortingLayerName = SortingLayer.Middle;
            p.SortingOrder = 2;
        }).GetRequiredComponent<ParticleSystem>();

    /// <summary>A place on the road that takes the ambulance over as it arrives, at a world position.</summary>
    public static T AddArrival<T>(this SceneObject parent, Vector2 at, SceneObject controls, SceneObject script, SceneObject rig) where T : ArrivalTrigger, new() =>
        parent.AddChild(typeof(T).Name).AtWorld(at.X, at.Y)
            .With<BoxCollider2D>(c =>
            {
                c.IsTrigger = true;
                c.Size = new Vector2(1f, 3f);
            })
            .With<T>(t =>
            {
                t.Controller = controls;
                t.Script = script;
                t.Player = rig;
            })
            .GetRequiredComponent<T>();
}
