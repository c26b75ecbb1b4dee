/*
 * Sends the authority requests it must not act on, and checks that it returns no reply instead of
 * throwing. Refused requests must also leave a warning that names their kind, and the match must
 * still accept the next right card. The last test fixes the text format of two replies, the dealt
 * hand and the echoed drag, which the devices have to read.
 */
using Nuvaro.Content;
using Nuvaro.Multiplayer.Autoridad;

namespace Nuvaro.Multiplayer.Tests.Autoridad;

public sealed class PeticionesIgnoradasTests
{
    /// <summary>
    /// Each row gives the sender as the connection knows it, the kind and the raw text. The rows
    /// cover text that is not JSON, JSON of the wrong shape, a missing or numeric card, ids that
    /// cannot be used, a uid that differs from the sender's, and a connection with no uid.
    /// </summary>
    public static TheoryData<string?, TipoPeticionMPJuego, string> Peticiones() => new()
    {
        { "uid2", TipoPeticionMPJuego.PeticionDrop, "not json" },
        { "uid2", TipoPeticionMPJuego.PeticionDrop, "{\"uid\":\"uid2\"}" },
        { "uid2", TipoPeticionMPJuego.PeticionDrop, "[\"uid2\"]" },
        { "uid2", TipoPeticionMPJuego.PeticionDrop, "[\"uid2\",7]" },
        { "uid2", TipoPeticionMPJuego.PeticionDrop, "[\"uid2\",\"P999999\"]" },
        { "uid2", TipoPeticionMPJuego.PeticionDrop, "[\"uid2\",\"X12\"]" },
        { "uid2", TipoPeticionMPJuego.PeticionDrop, "[\"uid2\",\"S1e3\"]" },
        { "uid2", TipoPeticionMPJuego.PeticionDrop, "[\"uid2\",\"S99999999999\"]" },
        { "uid2", TipoPeticionMPJuego.PeticionEmpiezaDrag, "[\"uid1\",\"S1\"]" },
        { "uid2", TipoPeticionMPJuego.PeticionEmpiezaDrag, "[\"uid2\",\"Lzz\"]" },
        { "uid2", TipoPeticionMPJuego.PeticionEmpiezaDrag, "[\"uid2\"]" },
        { "uid2", TipoPeticionMPJuego.PeticionDropNinguno, "[\"uid2\",\"P999999\"]" },
        { "uid2", TipoPeticionMPJuego.PeticionDatosIniciales, "uid1" },
        { "uid2", TipoPeticionMPJuego.PeticionOpcionesIniciales, "[\"uid1\"]" },
        { "uid2", TipoPeticionMPJuego.PeticionOpcionesReinicio, "uid1" },
        { null, TipoPeticionMPJuego.PeticionDatosIniciales, "uid2" },
    };

    // The host survives what a peer sends it, and the match goes on as if nothing had come.
    [Theory, MemberData(nameof(Peticiones))]
    public void A_request_it_cannot_read_or_that_speaks_for_another_is_logged_and_unanswered(string? remitente, TipoPeticionMPJuego tipo, string dato)
    {
        var mesa = new MesaAutoridad(Juegos.Juego1, Misiones.Mision2);
        var manos = mesa.Manos.ToDictionary(m => m.Key, m => m.Value.ToList());

        // Calls the manager directly because Pedir takes a uid that is not null and makes the
        // first player the host; here no sender has the host's rights.
        Assert.Empty(mesa.Gestor.ProcesarPeticion(new Remitente(remitente, false), tipo, dato));

        Assert.Contains(mesa.Avisos, a => a.Contains(tipo.ToString(), StringComparison.Ordinal));
        Assert.Equal(manos, mesa.Manos);
        // Shows that the host's target and hands still agree with the table's copy: otherwise no
        // card would be found, or the drop would be a miss.
        Assert.Equal(TipoRespuestaMPJuego.RespuestaDropAciertoTodo, mesa.JugarAcierto().TipoRespuestaMPJuego);
    }

    [Fact]
    public void Requests_before_the_server_has_started_and_unknown_kinds_get_no_answer()
    {
        var mesa = new MesaAutoridad(Juegos.Juego1, Misiones.Mision3);
        // Built by hand because MesaAutoridad calls IniciarServidor in its constructor, and this
        // manager must not have been started. The sender is the host, so the refusal cannot come
        // from a lack of rights.
        var nuevo = new MPGestorJuego1(new EntornoAutoridad(mesa.Repositorio, new Random(1), () => 0, mesa.Log, () => ["uid1"]));

        Assert.Empty(nuevo.ProcesarPeticion(new Remitente("uid1", true), TipoPeticionMPJuego.PeticionDatosIniciales, "uid1"));
        // C# does not check a cast number against the enum's names, so a value with no name can
        // get this far.
        Assert.Empty(mesa.Pedir("uid1", (TipoPeticionMPJuego)42, "[\"uid1\"]"));
        Assert.Empty(mesa.Pedir("uid1", TipoPeticionMPJuego.Ninguno, "[\"uid1\"]"));
    }

    [Fact]
    public void Replies_carry_the_hand_as_a_json_string_and_echo_drags_unchanged()
    {
        var mesa = new MesaAutoridad(Juegos.Juego1, Misiones.Mision4, Etapas.Etapa1, jugadores: 1);
        var mano = mesa.Gestor.ProcesarPeticion(new Remitente("uidN", false), TipoPeticionMPJuego.PeticionOpcionesIniciales, "[\"uidN\"]").Single();
        // The hand is a JSON array written as a string inside another array, hence the escaped
        // quotes. A reader has to call Leer twice, first on the whole text and then on position 1,
        // as MesaAutoridad does.
        Assert.Matches("""^\["uidN","\[\\"S\d+\\",\\"S\d+\\",\\"S\d+\\",\\"S\d+\\"\]"\]$""", mano.DatoAccion);

        var arrastre = DatosMPJuego.Arreglo("uid1", mesa.Manos["uid1"][0]);
        Assert.Equal(new RespuestaMPJuego(TipoRespuestaMPJuego.RespuestaEmpiezaDrag, arrastre), mesa.Pedir("uid1", TipoPeticionMPJuego.PeticionEmpiezaDrag, arrastre).Single());
    }
}
