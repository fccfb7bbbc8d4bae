using System.Globalization;
using System.Numerics;
using Engine.Hosting;
using Game.Frame;

namespace Game.Tests.Vehicles;

/// <summary>
/// A record of an endless slide, to compare with figures taken from an earlier build: the frames in
/// which the moving direction along an axis (-1, 0, 1) and the menu truck's wheels (T on, t off)
/// change, and the position every 50th frame.
/// </summary>
internal static class SlideRecord
{
    private const float Close = 1e-4f;

    public static (string Changes, Dictionary<int, Vector3> At) Record(HeadlessHost host, Func<Vector3> read, int axis, int frames)
    {
        var changes = new List<string>();
        var at = new Dictionary<int, Vector3>();
        var last = read();
        var sign = 0;
        var wheels = GameManager.Instance.TireRotation;
        for (var frame = 1; frame <= frames; frame++)
        {
            host.StepFrame();
            var p = read();
            if (Math.Sign(p[axis] - last[axis]) is var s && s != sign)
            {
                changes.Add(string.Create(CultureInfo.InvariantCulture, $"{frame}:{s}"));
                sign = s;
            }

            if (GameManager.Instance.TireRotation != wheels)
            {
                wheels = !wheels;
                changes.Add(string.Create(CultureInfo.InvariantCulture, $"{frame}:{(wheels ? "T" : "t")}"));
            }

            if (frame % 50 == 0)
            {
                at[frame] = p;
            }

            last = p;
        }

        return (string.Join(' ', changes), at);
    }

    /// <summary>Checks "frame:value" pairs, separated by spaces, against the recorded positions' axis.</summary>
    public static void AssertAt(Dictionary<int, Vector3> at, int axis, string expected)
    {
        foreach (var pair in expected.Split(' '))
        {
            var parts = pair.Split(':');
            var frame = int.Parse(parts[0], CultureInfo.InvariantCulture);
            Assert.Equal(float.Parse(parts[1], CultureInfo.InvariantCulture), at[frame][axis], Close);
        }
    }

    public static void AssertAllocatesNothing(HeadlessHost host, int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.StepFrames(frames);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
