using Nuvaro.Content;

namespace Nuvaro.Multiplayer.Autoridad;

public abstract partial class MPGestorJuego
{
    /// <summary>
    /// Answers one request. The sender is the one the connection names: a request that speaks
    /// for another player, or that cannot be read, is logged and gets no answer, and so does a
    /// re-deal asked for by anyone but the host's own client.
    /// </summary>
    public IReadOnlyList<RespuestaMPJuego> ProcesarPeticion(Remitente remitente, TipoPeticionMPJuego tipo, string? datoAccion)
    {
        if (!ServerInicializado || remitente.UserUID is not { } uid)
            return Ignorar(tipo, datoAccion, ServerInicializado ? "su conexión no tiene jugador" : "el servidor no ha empezado");
        try
        {
            return tipo switch
            {
                TipoPeticionMPJuego.PeticionEmpiezaDrag => Eco(uid, datoAccion, TipoRespuestaMPJuego.RespuestaEmpiezaDrag),
                TipoPeticionMPJuego.PeticionDropNinguno => Eco(uid, datoAccion, TipoRespuestaMPJuego.RespuestaDropNinguno),
                TipoPeticionMPJuego.PeticionDrop => EnBloqueo() || Decidida()
                    ? Eco(uid, datoAccion, TipoRespuestaMPJuego.RespuestaDropNinguno)
                    : ProcesarDrop(uid, datoAccion),
                TipoPeticionMPJuego.PeticionDatosIniciales => datoAccion == uid
                    ? [DatosIniciales(uid)]
                    : Ignorar(tipo, datoAccion, "habla por otro jugador"),
                TipoPeticionMPJuego.PeticionOpcionesIniciales => ProcesarOpcionesIniciales(uid, datoAccion),
                TipoPeticionMPJuego.PeticionOpcionesReinicio => remitente.EsAnfitrion
                    ? ReiniciarOpciones(datoAccion ?? "")
                    : Ignorar(tipo, datoAccion, "solo el anfitrión reparte de nuevo"),
                _ => [],
            };
        }
        catch (FormatException e)
        {
            return Ignorar(tipo, datoAccion, e.Message);
        }
    }

    bool EnBloqueo() => entorno.Reloj() < tiempoInicioDeshabilitadoDrop + tiempoLimiteDeshabilitadoDropAcierto;

    // A drop that reaches the host once the match is won or lost, from a screen behind the
    // host's, is put back: it would take a heart from a won match, or win a lost one.
    bool Decidida()
    {
        if (unidadesCompletadas < CantidadCartillasParaJugar && fallos < CantidadVidasParaJugar)
            return false;
        entorno.Log.Message("La partida ya está decidida: la carta vuelve a su sitio.");
        return true;
    }

    // Every device resolves the card id of an echo, so a text it could not read is never relayed.
    RespuestaMPJuego[] Eco(string uid, string? datoAccion, TipoRespuestaMPJuego respuesta)
    {
        Unidad(DelRemitente(uid, datoAccion).Texto(1));
        return [new(respuesta, datoAccion!)];
    }

    // Reads the request's array and checks that it speaks for its own sender.
    static DatosMPJuego DelRemitente(string uid, string? datoAccion)
    {
        var datos = DatosMPJuego.Leer(datoAccion);
        return datos.Texto(0) == uid ? datos : throw new FormatException($"habla por \"{datos.Texto(0)}\", no por quien la envía");
    }

    // A card that is not in its sender's hand, as the host dealt it, is put back like a drop
    // within the lock-out: a card let go as another device left, from the hand before the
    // re-deal, or one a device never held.
    RespuestaMPJuego[] ProcesarDrop(string uid, string? datoAccion)
    {
        var datos = DelRemitente(uid, datoAccion);
        var id = datos.Texto(1);
        var carta = Unidad(id);
        lock (procesamientoDropLock)
        {
            var mano = manos.GetValueOrDefault(uid);
            var casilla = mano?.IndexOf(id) ?? -1;
            if (casilla < 0)
            {
                entorno.Log.Message($"La carta {id} no está en la mano de {uid}: vuelve a su sitio.");
                return [new(TipoRespuestaMPJuego.RespuestaDropNinguno, datoAccion!)];
            }

            RespuestaMPJuego respuesta;
            if (carta.Escritura == unidadEDestinoActual?.Escritura)
            {
                var todo = esUltimoSubUE;
                if (todo)
                    unidadesCompletadas++;
                SiguienteUE();
                var tipo = todo ? TipoRespuestaMPJuego.RespuestaDropAciertoTodo : TipoRespuestaMPJuego.RespuestaDropAcierto;
                var nueva = Id(SiguienteUEOpcion());
                // With nothing left to deal, the hand keeps the card it played, as its screen does.
                if (nueva.Length > 0)
                    mano![casilla] = nueva;
                respuesta = new(tipo, DatosMPJuego.Arreglo(uid, id, nueva, Id(unidadEPrincipalActual)));
            }
            else
            {
                fallos++;
                respuesta = new(TipoRespuestaMPJuego.RespuestaDropFallo, datoAccion!);
            }

            tiempoInicioDeshabilitadoDrop = entorno.Reloj();
            return [respuesta];
        }
    }

    RespuestaMPJuego DatosIniciales(string uid) => new(
        TipoRespuestaMPJuego.RespuestaDatosIniciales,
        DatosMPJuego.Arreglo(uid, CantidadCartillasParaJugar, CantidadVidasParaJugar, Tiempos.Oro, Tiempos.Plata, Tiempos.Bronce, Tiempos.Total, Id(unidadEPrincipalActual)));

    // A player already dealt, by a re-deal that reached its device before its panel listened or by
    // an earlier request, is sent the hand the host holds for it again: no card is taken twice
    // from the options, and no child is left with an empty hand.
    RespuestaMPJuego[] ProcesarOpcionesIniciales(string uid, string? datoAccion)
    {
        DelRemitente(uid, datoAccion);
        entorno.Log.Message("1 ProcesarOpcionesIniciales " + uid);
        lock (procesamientoOpcionesInicialLock)
        {
            entorno.Log.Message("2 ProcesarOpcionesIniciales " + uid);
            if (manos.TryGetValue(uid, out var mano))
                return [RespuestaMano(uid, mano)];
            return [Mano(uid)];
        }
    }

    RespuestaMPJuego[] ReiniciarOpciones(string salio)
    {
        var jugadores = entorno.Jugadores();
        CantidadJugadores = jugadores.Count;
        var inicio = Math.Max(0, IndiceUEPrincipalActual);
        indiceSigListaUnidadesEOpciones = 0;
        indiceSigSubUEDeUEPrincipalActual = 0;
        indiceSigListaUEPrincipal = inicio;
        listaUnidadesEOpciones = GenerarOpcionesJuego(listaUnidadesEPrincipal, inicio, CantidadJugadores);
        SiguienteUE();
        // A unit composed part by part starts again from its first part, and every device closes
        // its composer and opens it empty as it takes the new hands: a part let go meanwhile, from
        // the hand or the slot a screen still shows, is put back as within the lock-out.
        if (tipoMPJuegoUEPrincipal != TipoMPJuegoUEPrincipal.UnidadECompleto)
            tiempoInicioDeshabilitadoDrop = entorno.Reloj();
        return [.. jugadores.Select(Mano), new(TipoRespuestaMPJuego.RespuestaUEPrincipalReinicio, salio)];
    }

    RespuestaMPJuego Mano(string uid)
    {
        List<string> ids = [.. Enumerable.Range(0, CantidadCartillasPorJugador).Select(_ => Id(SiguienteUEOpcion()))];
        manos[uid] = ids;
        return RespuestaMano(uid, ids);
    }

    static RespuestaMPJuego RespuestaMano(string uid, List<string> ids) =>
        new(TipoRespuestaMPJuego.RespuestaOpcionesIniciales, DatosMPJuego.Arreglo(uid, DatosMPJuego.Arreglo(ids)));

    IUnidadEscritura Unidad(string id)
    {
        try
        {
            return entorno.Repositorio.GetUnidadEscritura(id) ?? throw new FormatException($"\"{id}\" no es un id de unidad");
        }
        catch (KeyNotFoundException e)
        {
            throw new FormatException(e.Message, e);
        }
    }

    static string Id(IUnidadEscritura? unidad) => unidad?.GetId() ?? "";

    RespuestaMPJuego[] Ignorar(TipoPeticionMPJuego tipo, string? datoAccion, string porque)
    {
        entorno.Log.Warning($"Se ignora la petición {tipo} \"{datoAccion}\": {porque}.");
        return [];
    }
}
