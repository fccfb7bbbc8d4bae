using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Fuel;
using Game.Scenes.Kit;
using Game.Vehicles;

namespace Game.Scenes.Vehicles;

/// <summary>The pieces the field work, the train route and the free drives share.</summary>
public static class DrivingSceneKit
{
    /// <summary>A driver who sits still while waiting and bobs along while driving ("Istrue").</summary>
    public static SceneObject WithDriverLook(this SceneObject person) =>
        person.With<Animator>(a => a
            .State("Waiting", AnimationKind.Bob, s =>
            {
                s.Amplitude = 0.02f;
                s.Frequency = 0.7f;
            })
            .State("Driving", AnimationKind.Walk, s =>
            {
                s.Amplitude = 0.03f;
                s.Frequency = 2.5f;
            })
            .Toggle(ScriptedMove.DrivingParameter, "Waiting", "Driving"));

    /// <summary>An arrow by the way that says "this way"; the drivers hide both at a finish.</summary>
    public static SceneObject AddRouteMarker(this SceneObject root, string name, float x, float y) =>
        root.AddSprite(new SpritePlan(name, "arrow_hint") { At = new(x, y), Size = new(0.9f, 1.12f), Layer = SortingLayer.Foreground })
            .Rotated(90f)
            .With<Animator>(a => a.State("Point", AnimationKind.Bob, s => s.Amplitude = 0.15f));

    /// <summary>A zone across the road from <paramref name="x"/> on: passed with the pedal held, it fades the engine out.</summary>
    public static SceneObject AddEngineFadeZone(this SceneObject root, float x) =>
        root.AddChild("EngineFade").At(x + 0.1f, 0f)
            .With<BoxCollider2D>(b =>
            {
                b.Size = new Vector2(0.2f, SceneKit.ViewHalfHeight * 2f);
                b.IsTrigger = true;
            })
            .With<OntrigereForSoundsOFf>();

    /// <summary>A taut cable drawn from one point to another, wherever they move.</summary>
    public static SceneObject AddCable(this SceneObject root, string name, Transform from, Transform to, float width, string layer, int order) =>
        root.AddChild(name)
            .With<LineRenderer>(l =>
            {
                l.SetWidth(width);
                l.SetColor(Palette.Ink);
                l.SortingLayerName = layer;
                l.SortingOrder = order;
            })
            .With<HoseLine>(h =>
            {
                h.From = from;
                h.To = to;
                h.Sag = 0f;
            });
}
