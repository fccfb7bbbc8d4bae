using Engine.Core;

namespace Game.Frame;

/// <summary>
/// One line of the grown-ups' corner: what it is about, the button that shows its present value,
/// and what a press on that button does. The corner shows every row of <see cref="GrownUpsCornerRows.All"/>.
/// </summary>
/// <param name="Name">The row's object names start with it ("Adverts" gives "AdvertsButton").</param>
/// <param name="Caption">The words on the left.</param>
/// <param name="Shows">Every text the button may show, the first drawn until the corner opens (the text checks size the box for all).</param>
/// <param name="Value">The button's words now, read again after every press.</param>
/// <param name="Press">What the button does.</param>
public sealed record CornerRow(string Name, string Caption, IReadOnlyList<string> Shows, Func<World, string> Value, Action<World> Press);
