using System.Runtime.InteropServices;

namespace Tamberlyn.Desktop;

/// <summary>Turns the signals that would end the process into a request to quit, so that the game is saved first.</summary>
sealed class QuitSignals : IDisposable
{
    readonly CancellationTokenSource source = new();
    readonly PosixSignalRegistration[] registrations;

    public QuitSignals()
    {
        registrations = [Catch(PosixSignal.SIGTERM), Catch(PosixSignal.SIGINT), Catch(PosixSignal.SIGHUP)];

        PosixSignalRegistration Catch(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            source.Cancel();
        });
    }

    public CancellationToken Received => source.Token;

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }
}
