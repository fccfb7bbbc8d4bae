using System.Globalization;
using Raylib_cs;

// A bare Raylib-cs loop, the yardstick for the game's window: the same window (size, flags, no
// multisampling), the same number of textured quads of the same sizes (read from a census the game's
// "quads" measure writes), each with a mipmapped texture of its own, at 60 frames a second with
// Raylib's own pacing, for the given seconds.
// Run: xvfb-run -a dotnet bench/Window.Baseline/bin/Release/net10.0/Window.Baseline.dll CENSUS SECONDS
if (args.Length < 2)
{
    Console.Error.WriteLine("usage: Window.Baseline CENSUS-FILE SECONDS");
    return 2;
}

var quads = File.ReadAllLines(args[0])
    .Select(line => line.Split(' '))
    .Where(parts => parts.Length == 2)
    .Select(parts => (Width: float.Parse(parts[0], CultureInfo.InvariantCulture), Height: float.Parse(parts[1], CultureInfo.InvariantCulture)))
    .ToArray();
var seconds = double.Parse(args[1], CultureInfo.InvariantCulture);

Raylib.SetTraceLogLevel(TraceLogLevel.None);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(1280, 720, "Baseline");
Raylib.SetTargetFPS(60);
var textures = quads.Select(q => MakeTexture(Math.Max(1, (int)q.Width), Math.Max(1, (int)q.Height))).ToArray();
var random = new Random(1);
var places = quads.Select(q => new System.Numerics.Vector2(random.Next(0, Math.Max(1, 1280 - (int)q.Width)), random.Next(0, Math.Max(1, 720 - (int)q.Height)))).ToArray();
var start = Raylib.GetTime();
var frames = 0;
while (!Raylib.WindowShouldClose() && Raylib.GetTime() - start < seconds)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    for (var i = 0; i < quads.Length; i++)
    {
        var texture = textures[i];
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), new Rectangle(places[i].X, places[i].Y, quads[i].Width, quads[i].Height), System.Numerics.Vector2.Zero, 0f, Color.White);
    }

    Raylib.EndDrawing();
    frames++;
}

Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{quads.Length} quads a frame, {frames / (Raylib.GetTime() - start):0.0} frames a second"));
foreach (var texture in textures)
{
    Raylib.UnloadTexture(texture);
}

Raylib.CloseWindow();
return 0;

static Texture2D MakeTexture(int width, int height)
{
    var image = Raylib.GenImageGradientLinear(width, height, 45, Color.SkyBlue, Color.Orange);
    Raylib.ImageMipmaps(ref image);
    var texture = Raylib.LoadTextureFromImage(image);
    Raylib.UnloadImage(image);
    Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
    return texture;
}
