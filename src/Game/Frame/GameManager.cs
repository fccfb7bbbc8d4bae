using System.Numerics;
using Engine.Core;

namespace Game.Frame;

/// <summary>
/// The process-wide record of flags and selections that scenes share. Created on first use, never
/// persisted; scenes reset the fields they own when they start.
/// </summary>
public sealed class GameManager
{
    public static GameManager? instance;

    private GameManager()
    {
        MusicValue = 0.2f;
        Ok = -1;
    }

    public static GameManager Instance => instance ??= new GameManager();

    public bool Tapped;
    public bool ForUI;
    public bool ForUICh;
    public float MusicValue;
    public bool TireRotation;
    public bool TireRotation1;
    public int Ok;
    public bool LastLevel;
    public Vector3 Left;
    public Vector3 Right;
    public bool MudCollition;
    public bool Drag;
    public bool WaterOff;
    public bool MareezDragCheck;
    public bool BloodCase;
    public int LevelSelect;
    public int Vehicalselection;
    public int IscounterForLevel1Accident;
    public bool IScheckForPump;

    /// <summary>The goods loaded into the vehicle in the yard: they ride on it for the rest of its chain.</summary>
    public HashSet<string> Loaded { get; } = [];
    public bool ForPenLayer;
    public bool IsTucHDisable;
    public bool isCheckFor;
    public int SelectionHandler;
    public int Last3;
    public bool IsOk;
    public int LevelSelcted;

    /// <summary>Forgets the record, as a new process would; used between tests.</summary>
    internal static void Reset() => instance = null;

    /// <summary>The world the game runs in; the game's static entry points use it.</summary>
    internal static World World => World.Current ?? throw new InvalidOperationException("No world is running.");
}
