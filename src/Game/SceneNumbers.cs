namespace Game;

/// <summary>
/// The build index of every scene, in one table: builders register under these numbers and
/// behaviours load by them, so a scene moves by changing one line here.
/// </summary>
public static class SceneNumbers
{
    public const int Splash = 0;
    public const int MainMenu = 1;
    public const int Selection = 2;
    public const int Workshop = 3;
    public const int TownRoad = 4;
    public const int Farm = 5;
    public const int Hospital = 6;
    public const int GasStation = 7;
    public const int FuelPump = 8;
    public const int Railway = 9;
    public const int OldWagon = 10;
    public const int CarWash = 11;
    public const int DustyTrain = 12;
    public const int RescueTeam = 13;
    public const int Loading = 14;
    public const int PaintShop = 15;
    public const int Yard = 16;
}
