namespace Nuvaro.Widgets.Composer;

public sealed partial class CompositorPalabrasControlador
{
    /// <summary>
    /// Judges the full row: every slot's written text against its expected one. Right, the row
    /// gives way to the whole unit; wrong, the slots stay as they are for the child to mend.
    /// </summary>
    public bool ComprobarPalabra()
    {
        foreach (var casilla in Activas)
            casilla.MostrarLineaDerecha(false);
        if (Activas.Any(c => !c.AcertoGrafiaIUSilaba))
        {
            Game.Log.Message("Fallo todo");
            FalloTodo?.Invoke();
            return false;
        }
        MostrarPalabra();
        Game.Log.Message("Acerto todo");
        AciertoTodo?.Invoke();
        return true;
    }

    /// <summary>Writes the current slot's part as if its right tile had been dropped, raising nothing: replays another player's answer.</summary>
    public void EstablecerAciertoGDDConObjectivo(GrafiaDDConObjetivo origen)
    {
        if (GoGrafiaIUSilabaEnUsoActual is not { HabilitadoParaDrop: true } casilla)
            return;
        var esOracion = unidadEPrincipal is Content.UOracion;
        casilla.EscribirUnidad(casilla.UnidadERespuesta!, inicioMayuscula: esOracion && indiceGoGrafiaUsoActual == 0);
        casilla.OrigenColocado = origen;
        ActualizarDimensiones();
        casilla.MostrarLineaDerecha(false);
        casilla.HabilitadoParaDrop = false;
        Avanzar();
        if (!SeCompletoPalabra())
            return;
        foreach (var activa in Activas)
            activa.MostrarLineaDerecha(false);
        if (Activas.All(c => c.AcertoGrafiaIUSilaba))
            MostrarPalabra();
    }

    void OnDropObjetivo(GrafiaDDConObjetivo origen, GoGrafiaIUSilaba? destino)
    {
        if (destino is null || !EventosDropHabilitados)
        {
            FinDragNinguno?.Invoke(origen);
            return;
        }
        if (!destino.HabilitadoParaDrop)
            return;
        OnDropIUSilaba?.Invoke();
        if (Verificacion == VerificacionOpcion.VerificarCadaSilaba)
            JuzgarAlMomento(origen, destino);
        else
            ColocarSinJuzgar(origen, destino);
    }

    void JuzgarAlMomento(GrafiaDDConObjetivo origen, GoGrafiaIUSilaba destino)
    {
        Game.Log.Message("On drop compositor " + origen.UnidadEEscrito?.Escritura);
        if (destino.OrigenColocado is not null)
            return;
        if (destino.UnidadERespuesta?.Escritura != origen.UnidadEEscrito?.Escritura)
        {
            Fallo?.Invoke(destino);
            FinDragFallo?.Invoke(origen, destino);
            return;
        }
        Colocar(origen, destino, destino.UnidadERespuesta!);
        destino.HabilitadoParaDrop = false;
        Avanzar();
        Acierto?.Invoke(destino);
        var completo = SeCompletoPalabra();
        if (completo)
            ComprobarPalabra();
        FinDragAcierto?.Invoke(origen, destino, completo);
    }

    // Every drop is taken, and a filled slot keeps taking tiles so that the child can replace
    // a wrong part; the tile it held comes back. Only a drop into the current slot moves on:
    // a replacing one that did would skip an empty slot, leaving a row that can never be full.
    void ColocarSinJuzgar(GrafiaDDConObjetivo origen, GoGrafiaIUSilaba destino)
    {
        if (origen.UnidadEEscrito is not { } unidad)
            return;
        var alActual = destino == GoGrafiaIUSilabaEnUsoActual;
        if (destino.OrigenColocado is { } anterior)
            anterior.Node.Active = true;
        Colocar(origen, destino, unidad);
        if (alActual)
            Avanzar();
        if (SeCompletoPalabra())
            ComprobarPalabra();
    }

    void Colocar(GrafiaDDConObjetivo origen, GoGrafiaIUSilaba destino, Content.UnidadEscritura unidad)
    {
        destino.EscribirUnidad(unidad, inicioMayuscula: false);
        destino.OrigenColocado = origen;
        ActualizarDimensiones();
        origen.Node.Active = false;
        destino.MostrarLineaDerecha(false);
    }

    // The index only grows; past the last slot there is no current slot.
    void Avanzar()
    {
        indiceGoGrafiaUsoActual++;
        if (GoGrafiaIUSilabaEnUsoActual is { } siguiente)
            siguiente.HabilitadoParaDrop = true;
    }

    void MostrarPalabra()
    {
        foreach (var casilla in Activas)
            casilla.MostrarTexto(false);
        TextPalabra.Node.Active = true;
    }
}
