/*
 * Turns the command line into one playtest run and its result into the exit code. The arguments
 * are matched as a whole, by number and by word, so a command with one argument too many ends in
 * the usage text just as an unknown one does. Runs that can fail hand back their own code, while
 * pictures and measurements give 0 once they finish.
 */
using System.Globalization;
using Formicary.Playtest;

switch (args)
{
    case ["shots", var folder]:
        Shots.WriteTo(folder, 1280, 720);
        return 0;
    case ["shots", var folder, var width, var height]:
        Shots.WriteTo(folder, Number(width), Number(height));
        return 0;
    case ["window"]:
        return WindowRun.Play(withGl: true);
    case ["window", "--no-gl"]:
        return WindowRun.Play(withGl: false);
    case ["card", var folder]:
        return CardComparison.Run(folder);
    case ["bench"]:
        Benchmark.Run();
        return 0;
    // Another part, such as "bench fast", matches no case and gets the usage text. A new part has
    // to be added here and in that text.
    case ["bench", var part] when part is "warm" or "cold" or "starts" or "panels" or "resize" or "idle":
        Benchmark.Run(part);
        return 0;
    case ["soak", var games]:
        return Soak.Run(Number(games), keep: null);
    case ["soak", var games, "--keep", var folder]:
        return Soak.Run(Number(games), folder);
    case ["replay", var seed]:
        return Soak.Replay(Number(seed));
    default:
        Console.Error.WriteLine("""
            Usage:
              shots DIR [WIDTH HEIGHT]   writes a PNG of every screen and panel
              window [--no-gl]           plays the real executable with xdotool; run it under xvfb-run. With --no-gl
                                         the game is offered no OpenGL, and must draw on the CPU
              card DIR                   draws every screen on the CPU and through OpenGL, and fails where they differ;
                                         the pictures of those that differ go to DIR. Run it on a display
              bench [PART]               measures speed and memory in windows on the display in use, of 2560×1440 at least;
                                         PART is warm (one window), cold (fresh starts: starts, panels or resize) or idle
              soak GAMES [--keep DIR]    plays seeded games and checks every action; can leave a late save in DIR
              replay SEED                plays one of those games again and prints its actions
            """);
        // Bad usage gives 2, and the text goes to the error stream, apart from a run's output.
        return 2;
}

// Throws on text that is no whole number, so "soak many" ends in an exception and not in the usage
// text.
static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
