using System.Numerics;
using Game.Scenes.Kit;

namespace Game.Scenes.Cleaning;

/// <summary>
/// A vehicle as the washing scenes show it: its bodies from front to back (a train pulls a wagon),
/// each placed by its centre's x from the vehicle's origin and its length, all standing on one ground.
/// </summary>
public sealed record WashVehicle(int Number, bool IsTrain, float GroundY, IReadOnlyList<WashVehicle.Body> Bodies)
{
    /// <summary>The part of a body that gets dirty, in shares of its size from its centre: its length, above the wheels' hubs.</summary>
    private const float DirtyHalfWidth = 0.46f;
    private const float DirtyBottom = -0.3f;

    /// <param name="Top">How high the body's dirt goes, in shares of its height above its centre: up to its roof.</param>
    public sealed record Body(string Art, float X, float Width, float Top = 0.4f)
    {
        public float Height => Width * VehicleArt.Of(Art).Height / VehicleArt.Of(Art).Width;

        /// <summary>The dirt drawn over this body.</summary>
        public string Mud => Art + "_mud";
    }

    /// <summary>Where a body's centre sits from the vehicle's origin.</summary>
    public Vector2 CentreOf(Body body) => new(body.X, body.Height / 2f);

    /// <summary>The boxes of the bodies that get dirty and washed, from the vehicle's origin (its x at the stop, its y the ground).</summary>
    public IEnumerable<(Vector2 Min, Vector2 Max)> DirtyAreas() => Bodies.Select(b =>
    {
        var centre = CentreOf(b);
        return (centre + new Vector2(-DirtyHalfWidth * b.Width, DirtyBottom * b.Height), centre + new Vector2(DirtyHalfWidth * b.Width, b.Top * b.Height));
    });

    /// <summary>A point of the dirty areas, each area as likely as its size.</summary>
    public Vector2 RandomDirtyPoint(Random random)
    {
        var areas = DirtyAreas().ToArray();
        var roll = random.NextSingle() * areas.Sum(a => Size(a));
        var (min, max) = areas[^1];
        foreach (var area in areas)
        {
            roll -= Size(area);
            if (roll < 0f)
            {
                (min, max) = area;
                break;
            }
        }

        return min + ((max - min) * new Vector2(random.NextSingle(), random.NextSingle()));
    }

    private static float Size((Vector2 Min, Vector2 Max) area) => (area.Max.X - area.Min.X) * (area.Max.Y - area.Min.Y);
}
