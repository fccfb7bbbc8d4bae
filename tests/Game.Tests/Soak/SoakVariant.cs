using Game.Frame;

namespace Game.Tests.Soak;

/// <summary>
/// What the selection scene and the rescue chooser would have left in the shared record on the way to
/// a scene: the entry, the ambulance level and the ambulance, so a scene opened directly shows the
/// set-up it shows in play.
/// </summary>
public sealed record SoakVariant(int Entry, int Level, int Ambulance)
{
    public const int Levels = 3;
    public const int Ambulances = 3;

    public void Apply()
    {
        var game = GameManager.Instance;
        game.SelectionHandler = Entry;
        game.Last3 = Entry >= 5 ? 5 : 0;
        game.LastLevel = Entry == 8;
        game.LevelSelect = Level;
        game.Vehicalselection = Ambulance;

        // As the workshop and the yard set it for the pump: vehicles 0-4 go on to 4-8, the rest to 9.
        game.LevelSelcted = Entry <= 4 ? 4 + Entry : 9;
    }

    public override string ToString() => $"entry {Entry}, level {Level}, ambulance {Ambulance}";
}
