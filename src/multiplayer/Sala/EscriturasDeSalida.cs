namespace Nuvaro.Multiplayer.Sala;

/// <summary>
/// The room-document writes a device starts as it leaves (the host giving its address back),
/// one set per game: the program lets them land before it lets go of the cloud.
/// </summary>
public sealed class EscriturasDeSalida
{
    readonly List<Task> escrituras = [];

    public void Seguir(Task escritura)
    {
        escrituras.RemoveAll(e => e.IsCompleted);
        escrituras.Add(escritura);
    }

    public Task Pendientes => Task.WhenAll([.. escrituras]);
}
