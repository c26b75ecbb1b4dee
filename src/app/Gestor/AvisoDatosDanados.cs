namespace Nuvaro.App.Gestor;

/// <summary>
/// The program found the profile's data file damaged as it started: the file was kept aside as
/// <see cref="GuardadoComo"/> (null when it was missing, though it had held accounts), and its
/// last good copy, made at <see cref="CopiaDel"/>, put in its place (none when there was no good
/// copy). The start-up tells the player once, before the menus.
/// </summary>
public sealed class AvisoDatosDanados(string? guardadoComo, DateTimeOffset? copiaDel)
{
    public string? GuardadoComo { get; } = guardadoComo;

    public DateTimeOffset? CopiaDel { get; } = copiaDel;

    /// <summary>Not yet read by the player.</summary>
    public bool Pendiente { get; private set; } = true;

    public void Leido() => Pendiente = false;
}
