namespace Corvane.DuelService;

/// <summary>
/// Leaves the process's signals to the program that runs the service inside it: Ctrl+C and termination still end the
/// game, which stops the service on its way out.
/// </summary>
internal sealed class QuietLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
