using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

// A bare raylib window, the floor for the game's frame figures: it clears, draws one lit-looking plane under a
// perspective camera and swaps, nothing else. Usage: BareWindow [--size WxH] [--frames N] [--seconds S] [--uncapped]
// Capped, it keeps to 60 fps as the game's window does; it prints the time to its first drawn frame and its fps.
var start = Process.GetCurrentProcess().StartTime;
int width = 540, height = 960, frames = 0;
double seconds = 0;
bool uncapped = false;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--size":
            var parts = args[++i].Split('x');
            (width, height) = (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
            break;
        case "--frames": frames = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--seconds": seconds = double.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--uncapped": uncapped = true; break;
        default: Console.Error.WriteLine($"unknown option {args[i]}"); return 2;
    }
}
Rl.SetTraceLogLevel(TraceLogLevel.Warning);
Rl.InitWindow(width, height, "bare window");
Rl.SetTargetFPS(uncapped ? 0 : 60);
var camera = new Camera3D(new Vector3(0, 6, -8), new Vector3(0, 0, 4), Vector3.UnitY, 60f, CameraProjection.Perspective);
var clock = Stopwatch.StartNew();
int drawn = 0;
while (!Rl.WindowShouldClose())
{
    Rl.BeginDrawing();
    Rl.ClearBackground(new Color(120, 170, 230, 255));
    Rl.BeginMode3D(camera);
    Rl.DrawPlane(new Vector3(0, 0, 10), new Vector2(20, 40), new Color(90, 160, 90, 255));
    Rl.EndMode3D();
    Rl.EndDrawing();
    if (drawn++ == 0) Console.WriteLine($"first frame {(DateTime.Now - start).TotalSeconds:F3} s after start");
    if (frames > 0 && drawn >= frames) break;
    if (seconds > 0 && clock.Elapsed.TotalSeconds >= seconds) break;
}
double elapsed = clock.Elapsed.TotalSeconds;
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bare {drawn} frames {drawn / elapsed:F1} fps"));
Rl.CloseWindow();
return 0;
