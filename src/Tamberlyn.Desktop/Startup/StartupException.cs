namespace Tamberlyn.Desktop;

/// <summary>The game cannot start. The message is the one line that the player is shown.</summary>
public sealed class StartupException(string message) : Exception(message)
{
    /// <summary>Runs the game. Whatever stops it goes on to the caller, logged: this exception, or a shipped file that is missing, as its one line, any other as a fault.</summary>
    public static void Logged(ILog log, Action play)
    {
        try
        {
            play();
        }
        catch (Exception error) when (error is StartupException or ShippedFileException)
        {
            log.Write(LogLevel.Error, error.Message);
            throw;
        }
        catch (Exception error)
        {
            log.Fault(error);
            throw;
        }
    }
}
