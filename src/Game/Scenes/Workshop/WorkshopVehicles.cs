/*
 * Builds the fixed table of workshop vehicles when the class is first used and looks vehicles up
 * in it by number. Each row goes through Vehicle or Panels, which settle the window, the painted
 * flag and the wheel colour, and then through Build, which joins the row's cuts to the wheels
 * listed by the body's art. Of indexes the table by position, so a row's place in the list has to
 * equal its number.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Scenes.Kit;

namespace Game.Scenes.Workshop;

/// <summary>Vehicles 0 to 6 of the workshop, each with the parts it is built from (docs/scenes.md, section 4).</summary>
public static class WorkshopVehicles
{
    /// <summary>
    /// Static fields are initialised in the order they are written, so these colours must stay
    /// above All; below it, the wagon's row would read them before they were set.
    /// </summary>
    private static readonly Color Orange = Color.FromHex("#ff9f1c");
    private static readonly Color Red = Color.FromHex("#ff5a5f");

    public static readonly IReadOnlyList<WorkshopVehicle> All =
    [
        Vehicle(0, "truck", "Build the truck!", new Vector2(373f, 77f),
            Cut("cabin", 321f, 35f, 178f, 140f), Cut("chassis", 8f, 143f, 491f, 74f), Cut("bed", 15f, 69f, 308f, 94f),
            Cut("headlight", 473f, 157f, 26f, 34f), Cut("bumper", 462f, 186f, 42f, 28f)),
        Vehicle(1, "tractor", "Build the tractor!", new Vector2(136f, 100f),
            Cut("cabin", 39f, 31f, 196f, 148f), Cut("body", 35f, 145f, 438f, 181f), Cut("exhaust", 293f, 91f, 32f, 85f),
            Cut("mudguard", 30f, 126f, 200f, 114f), Cut("headlight", 445f, 171f, 26f, 34f)),
        Vehicle(2, "ambulance", "Build the ambulance!", new Vector2(341f, 77f),
            Cut("body", 6f, 25f, 495f, 192f), Cut("cross", 138f, 58f, 92f, 92f), Cut("siren", 217f, 2f, 66f, 42f),
            Cut("siren_back", 65f, 2f, 54f, 42f), Cut("headlight", 475f, 161f, 26f, 34f), Cut("bumper", 464f, 190f, 42f, 28f)),

        // The yard fits the tow truck's crane and light, so the workshop builds it without them.
        Vehicle(3, "tow_truck", "Build the tow truck!", new Vector2(360f, 77f),
            Cut("cabin", 295f, 35f, 204f, 140f), Cut("chassis", 8f, 145f, 491f, 72f), Cut("headlight", 473f, 157f, 26f, 34f),
            Cut("bumper", 462f, 186f, 42f, 28f)),
        Vehicle(4, "dump_truck", "Build the dump truck!", new Vector2(375f, 77f),
            Cut("cabin", 325f, 35f, 174f, 140f), Cut("chassis", 8f, 145f, 491f, 72f), Cut("dump_bed", 5f, 39f, 350f, 118f),
            Cut("headlight", 473f, 157f, 26f, 34f), Cut("bumper", 462f, 186f, 42f, 28f)),
        Vehicle(5, "train_engine", "Build the train!", new Vector2(111f, 100f),
            Cut("frame", -4f, 181f, 516f, 61f), Cut("boiler", 185f, 71f, 292f, 124f), Cut("chimney", 351f, 15f, 74f, 64f),
            Cut("dome", 263f, 41f, 66f, 42f), Cut("cab", 7f, 27f, 212f, 168f)),
        Panels(6, "wagon", "Paint the wagon!", Red,
            Cut("frame", -4f, 179f, 392f, 36f, Red), Cut("box", 19f, 73f, 346f, 122f, Orange)),
    ];

    /// <summary>The vehicle of a number, or null for a number outside the workshop.</summary>
    public static WorkshopVehicle? Of(int number) => number >= 0 && number < All.Count ? All[number] : null;

    /// <summary>
    /// A cut without a paint becomes white; in the table, just the wagon's two cuts name one.
    /// </summary>
    private static (string Name, float X, float Y, float W, float H, Color Paint) Cut(string name, float x, float y, float w, float h, Color? paint = null) =>
        (name, x, y, w, h, paint ?? Color.White);

    /// <summary>
    /// The tuple here has no element names, so Build matches the values by position: name, x, y,
    /// width, height, paint.
    /// </summary>
    private static WorkshopVehicle Vehicle(int number, string body, string title, Vector2 window, params (string, float, float, float, float, Color)[] cuts) =>
        Build(number, body, title, window, painted: false, Color.White, cuts);

    /// <summary>A vehicle of painted panels: the colour each panel's spray shows, the wheels' first.</summary>
    private static WorkshopVehicle Panels(int number, string body, string title, Color wheels, params (string, float, float, float, float, Color)[] cuts) =>
        Build(number, body, title, window: null, painted: true, wheels, cuts);

    /// <summary>
    /// The body string serves twice, as the key of the art and as the prefix of the part names, so
    /// the two must agree.
    /// </summary>
    private static WorkshopVehicle Build(int number, string body, string title, Vector2? window, bool painted, Color wheelPaint,
        (string Name, float X, float Y, float W, float H, Color Paint)[] cuts)
    {
        var art = VehicleArt.Of(body);
        // The cut "cabin" of body "truck" becomes the part "truck_cabin". The cuts keep the order
        // of the row, which is their order from back to front.
        var parts = cuts.Select(c => VehiclePart.Cut($"{body}_{c.Name}", c.X, c.Y, c.W, c.H, c.Paint)).ToList();
        var wheels = art.Wheels;
        // Wheels are added after the cuts, which puts them at the front end of the list.
        for (var i = 0; i < wheels.Count; i++)
        {
            // Two wheels are named wheel_back and wheel_front, and a third between them
            // wheel_middle. A lone wheel is wheel_back, because index 0 is tested first. Names
            // stay distinct up to three wheels.
            parts.Add(VehiclePart.Wheel(WheelName(i, wheels.Count), wheels[i].Art, wheels[i].X, wheels[i].Y, wheels[i].Diameter, wheelPaint));
        }

        return new WorkshopVehicle(number, title, art, parts, window, painted);
    }

    /// <summary>Wheels are named by place, back to front.</summary>
    private static string WheelName(int index, int count) =>
        index == 0 ? "wheel_back" : index == count - 1 ? "wheel_front" : "wheel_middle";
}
