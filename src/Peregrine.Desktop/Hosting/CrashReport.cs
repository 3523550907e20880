using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text;

namespace Peregrine.Desktop.Hosting;

/// <summary>What the player can send when the game stopped on an unexpected error: the error with its stack, where the game was, and how to replay it.</summary>
internal static class CrashReport
{
    public const string FilePrefix = "crash-";

    /// <summary>Writes a new report into <paramref name="folder"/>; its path, or null with the reason in <paramref name="problem"/>.</summary>
    public static string? TryWrite(string folder, Exception error, GameSession session, DateTimeOffset now, out string problem)
    {
        problem = "";
        var world = session.World;
        var text = new StringBuilder();
        var c = CultureInfo.InvariantCulture;
        text.AppendLine("Peregrine crash report");
        text.AppendLine(c, $"time: {now.UtcDateTime:yyyy-MM-dd HH:mm:ss}Z");
        text.AppendLine(c, $"version: {typeof(CrashReport).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion}");
        text.AppendLine(c, $"system: {RuntimeInformation.OSDescription}, {RuntimeInformation.FrameworkDescription}");
        text.AppendLine(c, $"scene: {world.ActiveScene.BuildIndex} {world.ActiveScene.Name}");
        text.AppendLine(c, $"frame: {world.Time.FrameCount}");
        text.AppendLine(c, $"seed: {session.Seed} (replay with --seed {session.Seed})");
        text.AppendLine();
        text.AppendLine(error.ToString());
        byte[] bytes = Encoding.UTF8.GetBytes(text.ToString());

        string stamp = now.UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", c);
        for (int attempt = 1; attempt < 100; attempt++)
        {
            string name = FilePrefix + stamp + (attempt == 1 ? "" : "-" + attempt.ToString(c)) + ".txt";
            string path = Path.Combine(folder, name);
            try
            {
                // A new file every time: no earlier report is overwritten and no link followed.
                using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
                file.Write(bytes);
                return path;
            }
            catch (IOException) when (Path.Exists(path))
            {
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                problem = e.Message;
                return null;
            }
        }
        problem = "every report name for this second is taken";
        return null;
    }
}
