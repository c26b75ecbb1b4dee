using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Layout;

namespace Nuvaro.Widgets.Lottery;

/// <summary>
/// The picture-lottery board: a card of pictures, a stone with the called word, a count-down,
/// a next button and a speaker. A tap asks the game whether the picture is the called one; when
/// no picture is left to tap, or the game has no word left, the board reviews the card once,
/// picture by picture, and reports whether every picture was right.
/// </summary>
public sealed class Loteria : Component
{
    public delegate void TerminaTiempo();

    public delegate bool VerifySelectOption(int IndiceTarjeta);

    public delegate void ReproducirPalabra();

    public delegate void ReproducirTarjeta(int indice, bool estado);

    public delegate void RespuestaFinal(bool Result);

    /// <summary>Set from the first review until the card is filled again: no taps, no next word, no second review.</summary>
    bool revisando;

    public required IReadOnlyList<TarjetaLoteria> Tarjetas { get; init; }

    /// <summary>The stone, holding the called text twice: at a fixed size ("Texto") and fitted to the stone ("TextoAjustado").</summary>
    public required Node TextoPrincipal { get; init; }

    public required Timer Tiempo { get; init; }

    public required Button Siguiente { get; init; }

    public required Button Parlante { get; init; }

    /// <summary>The area of the stone and buttons, shown for each called word and hidden for the review.</summary>
    public required LayoutDinamico LayoutLoteriaOpciones { get; init; }

    public int indicePalabraPrincipal { get; private set; }

    /// <summary>Asked on every tap with the picture's index: is it the called word? Games subscribe before pictures can be tapped.</summary>
    public VerifySelectOption? OnVerifyAnswer { get; set; }

    /// <summary>The count-down ran out, the next button was pressed, or a tap left pictures to tap: call the next word.</summary>
    public event TerminaTiempo? TiempoAgotado;

    public event ReproducirPalabra? OnReproducir;

    public event ReproducirTarjeta? OnReproducirTarjeta;

    public event RespuestaFinal? OnResult;

    Label PiedraFija => TextoPrincipal.Find("Texto")!.Require<Label>();

    Label PiedraAjustada => TextoPrincipal.Find("TextoAjustado")!.Require<Label>();

    protected override void OnStart()
    {
        Tiempo.TerminoContador += Pedir;
        Siguiente.Clicked.Add(_ => Pedir());
        Parlante.Clicked.Add(_ => OnReproducir?.Invoke());
        foreach (var tarjeta in Tarjetas)
            tarjeta.ClickTarjeta += Tocar;
    }

    public void InicializarTarjetas(string? texto, string? rutaImagen, int Indice, bool estado)
    {
        revisando = false;
        Tarjetas[Indice].EstablecerValores(texto, rutaImagen, Indice, estado);
    }

    /// <summary>A fixed font size for the stone's text (words).</summary>
    public void DefinirSizeTextoPiedra(float size)
    {
        PiedraFija.FontSize = size;
        PiedraFija.Node.Active = true;
        PiedraAjustada.Node.Active = false;
    }

    /// <summary>A stone <paramref name="size"/> wide whose text fits itself (sentences).</summary>
    public void DefinirSizePiedra(float size)
    {
        TextoPrincipal.Size = new(size, 90);
        PiedraAjustada.Node.Size = new(size - 35, 45);
        PiedraAjustada.Node.Active = true;
        PiedraFija.Node.Active = false;
    }

    public void InicializarJuego(string texto, int Indice)
    {
        PiedraFija.Text = texto;
        PiedraAjustada.Text = texto;
        indicePalabraPrincipal = Indice;
        LayoutLoteriaOpciones.Activar(true);
    }

    /// <summary>Starts the count-down; 0 leaves a running one as it is.</summary>
    public void EmpezarContador(float tiempo)
    {
        if (tiempo != 0)
            Tiempo.InicializarContador(tiempo);
    }

    /// <summary>Stops the count-down and reviews the card, unless it is being (or was) reviewed already.</summary>
    public void RevisarTodo()
    {
        Tiempo.DetenerTiempo();
        Revisar();
    }

    void Pedir()
    {
        if (!revisando)
            TiempoAgotado?.Invoke();
    }

    void Tocar(TarjetaLoteria tarjeta)
    {
        if (revisando || !tarjeta.ClickHabilitado)
            return;
        if (OnVerifyAnswer is not { } verificar)
        {
            Game.Log.Error("[Loteria] A picture was tapped with nobody to judge it; the tap is ignored.");
            return;
        }
        Tiempo.DetenerTiempo();
        var acierto = verificar(tarjeta.Indice);
        tarjeta.PonerEstadoSeleccionado(false);
        tarjeta.Marcar(acierto);
        if (Tarjetas.Any(t => t.ClickHabilitado))
        {
            TiempoAgotado?.Invoke();
            return;
        }
        Game.Log.Message("llego para revisar 2");
        Revisar();
    }

    void Revisar()
    {
        if (revisando)
            return;
        revisando = true;
        foreach (var tarjeta in Tarjetas)
            tarjeta.ClickHabilitado = false;
        StartRoutine(RevisarYMarcar(), "RevisarYMarcar");
    }

    IEnumerable<Wait> RevisarYMarcar()
    {
        LayoutLoteriaOpciones.Activar(false);
        yield return Wait.Seconds(1);
        var resultado = true;
        foreach (var tarjeta in Tarjetas)
        {
            if (tarjeta.IsCorrect == EstadoTarjeta.Nulo)
                continue;
            var acierto = tarjeta.IsCorrect == EstadoTarjeta.Acierto;
            resultado &= acierto;
            tarjeta.RevisarAnimacion();
            OnReproducirTarjeta?.Invoke(tarjeta.Indice, acierto);
            yield return Wait.Seconds(acierto ? 5 : 3);
        }
        OnResult?.Invoke(resultado);
    }
}
