namespace Nuvaro.Widgets.Memory;

public sealed partial class MemoriaComponente
{
    public void EstablecerDatosIzquierda(string? texto, string? imagen, int indice) =>
        Carta(CartillasIzquierda[indice]).EstablecerValores(texto, imagen, indice, LadoUbicacion.Izquierda);

    public void EstablecerDatosDerecha(string? texto, string? imagen, int indice) =>
        Carta(CartillasDerecha[indice]).EstablecerValores(texto, imagen, indice, LadoUbicacion.Derecha);

    /// <summary>Freezes the right column and deals (true) or takes away every card, back up.</summary>
    public void MostrarCajas(bool mostrar)
    {
        DetenerCartillasDerecha();
        MostrarDorsoCartillas(mostrar);
    }

    public void MostrarDorsoCartillas(bool mostrar)
    {
        foreach (var cartilla in Todas)
            cartilla.MostrarDorso(mostrar);
    }

    /// <summary>Opens the left column: its cards take taps and their backs beat.</summary>
    public void ReiniciarLatirCartillasIzquierdaDorso()
    {
        foreach (var cartilla in CartillasIzquierda)
        {
            cartilla.DeshabilitarClick = false;
            cartilla.MovimientoLatirDorso(true);
        }
    }

    /// <summary>The game's call after a right pair: the left column opens again.</summary>
    public void AcertoParCartillas() => ReiniciarLatirCartillasIzquierdaDorso();

    public void ReiniciarLatirCartillasDerechaDorso()
    {
        foreach (var cartilla in CartillasDerecha)
        {
            cartilla.DeshabilitarClick = false;
            cartilla.MovimientoLatirDorso(true);
        }
    }

    /// <summary>Left cards still face down stop taking taps, and no left card beats.</summary>
    public void DetenerCartillasIzquierda()
    {
        foreach (var cartilla in CartillasIzquierda)
        {
            if (!cartilla.IsCara)
                cartilla.DeshabilitarClick = true;
            cartilla.MovimientoLatirDorso(false);
        }
    }

    public void DetenerCartillasDerecha()
    {
        foreach (var cartilla in CartillasDerecha)
        {
            cartilla.DeshabilitarClick = true;
            cartilla.MovimientoLatirDorso(false);
        }
    }

    /// <summary>Turns a wrong pair back up and forgets the first card.</summary>
    public void RegresarCartillasError(int indiceIzquierda, int IndiceDerecha)
    {
        CartillasIzquierda[indiceIzquierda].MostrarDorso(true);
        CartillasDerecha[IndiceDerecha].MostrarDorso(true);
        PrimeraTarjetaVolteada = null;
    }

    /// <summary>True once every left card shows its face: every pair is found.</summary>
    public bool verificarCompletados() => CartillasIzquierda.All(c => c.IsCara);

    public void HabilitarEventosJuego(bool habilitar)
    {
        EventosHabilitados = habilitar;
        foreach (var cartilla in Todas)
            cartilla.DeshabilitarClick = !habilitar;
    }

    public void HabilitarJuegoPareja() => isJugandoPor1Pareja = true;

    /// <summary>Gives every text column one font size, the smallest that fits, less 8.</summary>
    public void ObtenerSizePromedio()
    {
        foreach (var (columna, tipo) in new[] { (CartillasIzquierda, TipoCartillasIzquierda), (CartillasDerecha, TipoCartillasDerecha) })
        {
            if (tipo != TipoCartilla.Texto)
                continue;
            var cartas = columna.Select(Carta).ToList();
            var tamano = cartas.Aggregate(TamanoTextoMaximo, (menor, carta) => Math.Min(menor, carta.MedirAutoSize(TamanoTextoMaximo)));
            foreach (var carta in cartas)
            {
                if (carta.texto is { } texto)
                    texto.FontSize = tamano - 8;
            }
        }
    }
}
