/*
 * Hands the arguments to GameStart.Run and returns its result as the exit code; an exception
 * escaping it is reported on stderr and becomes ExitCodes.Fault.
 */
using Bitewater.Cli;
using Bitewater.Hosting;

namespace Bitewater;

public static class Program
{
    public static int Main(string[] args)
    {
        try
        {
            return GameStart.Run(args);
        }
        catch (Exception e)
        {
            // Players get one line, never a stack trace.
            Console.Error.WriteLine($"Bitewater stopped: {e.GetType().Name}: {OneLine(e.Message)}");
            return ExitCodes.Fault;
        }
    }

    /// <summary>
    /// Replaces each character separately, so a CR LF pair leaves two spaces.
    /// </summary>
    private static string OneLine(string text) => text.Replace('\r', ' ').Replace('\n', ' ');
}
