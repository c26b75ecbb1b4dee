using System.Text.RegularExpressions;
using Nuvaro.Content;

namespace Nuvaro.Multiplayer.Lobby;

/// <summary>
/// What a room's game text names: "MPM" + mission + "Juego" + game, or in mission 4 "MPM4E" +
/// stage + "Juego" + game, whose scene is "MPM4Juego" + game; its cards come from stages 1 to 3,
/// or all of them in stage 4. The second generation puts "N2" in front of the scene. Any other text, or a game no scene plays, names nothing.
/// </summary>
public sealed partial record JuegoSala(Misiones Mision, Etapas Etapa, string Escena)
{
    [GeneratedRegex(@"^MPM(?<mision>[1-7])(E(?<etapa>[1-4]))?Juego(?<juego>[1-9])$", RegexOptions.CultureInvariant)]
    private static partial Regex Forma();

    /// <param name="existe">Whether a scene of that name can be loaded.</param>
    public static JuegoSala? Leer(string? texto, bool nuvaroV2, Func<string, bool> existe)
    {
        if (texto is null || Forma().Match(texto) is not { Success: true } m)
            return null;
        var mision = (Misiones)(m.Groups["mision"].ValueSpan[0] - '0');
        var conEtapa = m.Groups["etapa"].Success;
        if (conEtapa != (mision == Misiones.Mision4))
            return null;
        var etapa = conEtapa ? (Etapas)(m.Groups["etapa"].ValueSpan[0] - '0') : Etapas.Ninguno;
        var escena = (nuvaroV2 ? "N2" : "") + (conEtapa ? "MPM4Juego" + m.Groups["juego"].Value : texto);
        return existe(escena) ? new JuegoSala(mision, etapa, escena) : null;
    }
}
