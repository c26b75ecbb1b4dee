namespace Nuvaro.Multiplayer.Sala;

/// <summary>
/// The join text a device announces: user id, name and avatar id joined by "|-|". The id is the
/// first part and the avatar the last (an integer, since it enters an asset key), so a name
/// that itself holds the separator stays whole.
/// </summary>
public readonly record struct DatosJugador(string UserUID, string Nickname, string AvatarId)
{
    public const string Separador = "|-|";

    public override string ToString() => UserUID + Separador + Nickname + Separador + AvatarId;

    /// <summary>Null for a text of fewer than three parts, an empty id or an avatar that is no integer.</summary>
    public static DatosJugador? Leer(string? texto)
    {
        var partes = (texto ?? "").Split(Separador);
        if (partes.Length < 3 || partes[0].Length == 0
            || !int.TryParse(partes[^1], System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out _))
            return null;
        return new DatosJugador(partes[0], string.Join(Separador, partes[1..^1]), partes[^1]);
    }
}
