using Game.Frame;
using Game.Sounds;

namespace Game.Scenes.Kit;

/// <summary>Which of the game's sounds each sound-manager clip field plays.</summary>
public static class SoundManagerClips
{
    /// <summary>The general effects bank, by element: the sounds its users expect at each place.</summary>
    private static readonly string[] EffectsBank =
    [
        SoundNames.EngineIdle, SoundNames.Pop, SoundNames.FuelClick, SoundNames.PriceTick, SoundNames.StarDing, SoundNames.Horn,
    ];

    /// <summary>Vehicles 0 to 6 starting their engines: the ambulance sounds its siren.</summary>
    private static readonly string[] VehicleStarts =
    [
        SoundNames.EngineStart, SoundNames.EngineStart, SoundNames.Siren, SoundNames.EngineStart,
        SoundNames.EngineStart, SoundNames.TrainWhistle, SoundNames.EngineStart,
    ];

    /// <summary>Road vehicles idle and run with an engine; the railway puts its train sounds in these fields.</summary>
    public static void UseTrainSounds(SoundManager m, SoundBank bank)
    {
        m.TrainIdial = bank[SoundNames.TrainIdle];
        m.Training = bank[SoundNames.TrainRunning];
    }

    public static void Fill(SoundManager m, SoundBank bank)
    {
        m.buttonClick = bank[SoundNames.ButtonClick];
        m.NormalClick = bank[SoundNames.Tap];
        m.PlayBtn = bank[SoundNames.PlayButton];
        m.DropItem = bank[SoundNames.ToolDrop];
        m.TruckEngineSound = bank[SoundNames.EngineRunning];
        m.LockClickSound = bank[SoundNames.LockClick];
        m.TrainIdial = bank[SoundNames.EngineIdle];
        m.Training = bank[SoundNames.EngineRunning];
        m.PumpDropingSound = bank[SoundNames.ToolDrop];
        m.FillingSound = bank[SoundNames.FuelFilling];
        m.hitPSEffect = bank[SoundNames.Sparkle];
        m.spray = bank[SoundNames.WaterSpray];
        m.wiper = bank[SoundNames.Scrub];
        m.TaskComplete = bank[SoundNames.SuccessChime];
        m.TrainRunSound = bank[SoundNames.TrainRunning];
        m.TrainPadleSound = bank[SoundNames.TrackClatter];
        m.OilSound = bank[SoundNames.OilGlug];
        m.AlarmSound = bank[SoundNames.StationBell];
        m.CharacterJump = bank[SoundNames.Boing];
        m.PetrolPump = [.. EffectsBank.Select(n => bank[n])];
        m.TruckskajanakaSounds = [.. VehicleStarts.Select(n => bank[n])];
        m.OnlyJana = [.. VehicleStarts.Select(n => bank[n])];
        m.arrayOfCheerUps = [bank[SoundNames.TaDa]];
    }
}
