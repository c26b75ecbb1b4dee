using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Routines;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Utilities;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Memory;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission7;

/// <summary>
/// Game 4 of stages 1 to 3: memory with nine word pictures and nine class labels face down; a
/// picture and a label of the same noun type (or class) make a pair. One completed board wins
/// the game; the first three wrong pairs of the game cost energy, every later one loses the board.
/// </summary>
public sealed class M7E123Juego4Controlador() : JuegoPracticaM7(Juegos.Juego4)
{
    public const int Pares = 9;

    public MemoriaComponente MemoriaComponente { get; private set; } = null!;

    public List<ICOUPalabra> palabrasOpciones { get; private set; } = [];

    public List<ICOUPalabra> palabrasPrincipales { get; private set; } = [];

    /// <summary>Mistakes still forgiven in the whole game.</summary>
    public int numeroIntentos { get; private set; } = 3;

    public bool completados { get; private set; }

    protected override IdSonido VozPresentacion => etapa switch
    {
        Etapas.Etapa1 => IdSonido.Voz_M7_Juego_Memoria_E1_sustantivos,
        Etapas.Etapa2 => IdSonido.Voz_M7_Juego_Memoria_E2_sustantivo_verbo,
        _ => IdSonido.Voz_M7_Juego_Memoria_E3_sustantivo_verbo_adjetivo,
    };

    protected override bool HayMasMiniJuegos => !completados;

    /// <summary>The pictures in a square on the left, the labels in a square on the right.</summary>
    public static Node Escena(SceneContext contexto) => EscenaMision7.Practica(contexto, new M7E123Juego4Controlador(), theme => [Tablero(theme)]);

    static Node Tablero(Theme theme)
    {
        var carta = new Vector2(180, 150);
        var izquierda = Cuadro(theme, "Izquierda", -318, carta);
        var derecha = Cuadro(theme, "Derecha", 318, carta);
        var tablero = new Node("Memoria") { Size = new(1240, 520), Position = new(0, -30) };
        tablero.Children.AddRange(izquierda);
        tablero.Children.AddRange(derecha);
        tablero.Add(new MemoriaComponente
        {
            CartillasIzquierda = [.. izquierda.Select(n => n.Require<Cartilla>())],
            CartillasDerecha = [.. derecha.Select(n => n.Require<Cartilla>())],
            TipoCartillasIzquierda = MemoriaComponente.TipoCartilla.Imagen,
            TipoCartillasDerecha = MemoriaComponente.TipoCartilla.Texto,
        });
        return tablero;
    }

    static List<Node> Cuadro(Theme theme, string lado, float x, Vector2 carta) =>
        [.. Enumerable.Range(0, Pares).Select(i => EscenaMision7.En(
            theme.CartaMemoria(lado + i.ToString(System.Globalization.CultureInfo.InvariantCulture), carta, fontSize: 34),
            new(x + (i % 3 - 1) * (carta.X + 16), (1 - i / 3) * (carta.Y + 16))))];

    protected override void OnCreate()
    {
        base.OnCreate();
        MemoriaComponente = Node.GetInChildren<MemoriaComponente>()!;
    }

    protected override void AgregarEventos()
    {
        base.AgregarEventos();
        MemoriaComponente.OnVerifyAnswer += VerificarResultado;
        MemoriaComponente.OnClickCartilla += ReproducirCartilla;
    }

    protected override void QuitarEventos()
    {
        base.QuitarEventos();
        MemoriaComponente.OnVerifyAnswer -= VerificarResultado;
        MemoriaComponente.OnClickCartilla -= ReproducirCartilla;
    }

    protected override void InicializarCajas()
    {
        palabrasOpciones = aTutor.GenerarDatosMiniJuegoListaIComponente(Pares);
        palabrasPrincipales = [.. palabrasOpciones];
        Aleatorio.desordenarAleatorioLista(palabrasPrincipales, NuevoGenerador());
        for (var i = 0; i < palabrasOpciones.Count; i++)
        {
            MemoriaComponente.EstablecerDatosIzquierda(null, ClasesPalabra.Figura(palabrasOpciones[i]), i);
            MemoriaComponente.EstablecerDatosDerecha(ClasesPalabra.Etiqueta(palabrasPrincipales[i]), null, i);
        }
        MemoriaComponente.ObtenerSizePromedio();
    }

    protected override IEnumerable<Wait> MostrarRonda()
    {
        MemoriaComponente.MostrarCajas(true);
        yield return Wait.Seconds(0.5);
    }

    bool EsPareja(int izquierda, int derecha)
    {
        var (l, r) = (palabrasOpciones[izquierda], palabrasPrincipales[derecha]);
        return ClasesPalabra.EsSustantivo(l) && ClasesPalabra.EsSustantivo(r)
            ? ClasesPalabra.TipoSustantivo(l) == ClasesPalabra.TipoSustantivo(r)
            : l.TipoGramaticalPalabra == r.TipoGramaticalPalabra;
    }

    bool VerificarResultado(int IndiceInicio, int IndiceLlegada)
    {
        if (!RondaAbierta)
            return false;
        var correcta = EsPareja(IndiceInicio, IndiceLlegada);
        Game.Log.Message(correcta ? "acerto" : "error");
        if (!correcta)
        {
            // A forgiven mistake is owed from here, while its label is still said; an unforgiven one loses the board at no cost.
            var cuesta = numeroIntentos > 0;
            if (cuesta)
            {
                numeroIntentos--;
                AnunciarFallo(palabrasPrincipales[IndiceLlegada]);
            }
            Celebrar(ProcesoErrorPalabra(IndiceInicio, IndiceLlegada, cuesta));
            return false;
        }
        // The pair's two cards lie face up now: the last pair completes the board as it is judged.
        completados = MemoriaComponente.verificarCompletados();
        Acertar(palabrasOpciones[IndiceInicio], premio => ProcesoAcertoPalabra(premio, IndiceInicio, IndiceLlegada), completados);
        return true;
    }

    IEnumerable<Wait> ProcesoAcertoPalabra(PremioRespuesta premio, int IndiceInicio, int IndiceLlegada)
    {
        var (l, r) = (palabrasOpciones[IndiceInicio], palabrasPrincipales[IndiceLlegada]);
        yield return StartRoutine(EsperarEtiqueta(r));
        VozGana();
        yield return Wait.Seconds(0.5);
        Pagar(premio, Carta(IndiceLlegada));
        yield return Wait.Seconds(1.5);
        yield return StartRoutine(Decir(l));
        if (!completados)
            MemoriaComponente.ReiniciarLatirCartillasIzquierdaDorso();
    }

    /// <summary>After the label's voice both cards turn back; a forgiven mistake then shows its owed loss, unless a way out has charged it.</summary>
    IEnumerable<Wait> ProcesoErrorPalabra(int IndiceInicio, int IndiceLlegada, bool cuesta)
    {
        yield return StartRoutine(EsperarEtiqueta(palabrasPrincipales[IndiceLlegada]));
        MemoriaComponente.RegresarCartillasError(IndiceInicio, IndiceLlegada);
        if (!cuesta)
        {
            Decidir(false);
            yield break;
        }
        if (TomarPenalizacion())
            Penalizar(quitarEnergia, Carta(IndiceLlegada));
        yield return Wait.Seconds(1);
        MemoriaComponente.ReiniciarLatirCartillasIzquierdaDorso();
    }

    IEnumerable<Wait> EsperarEtiqueta(ICOUPalabra r)
    {
        var voz = ClasesPalabra.Voz(r);
        yield return Wait.While(() => voz is { } v && Suena(v));
    }

    Vector2 Carta(int derecha) => MemoriaComponente.CartillasDerecha[derecha].Node.WorldCentre;

    /// <summary>A single touch says a picture's word, or a label's noun type or class.</summary>
    public void ReproducirCartilla(int indice, LadoUbicacion lado)
    {
        if (indice >= palabrasOpciones.Count)
            return;
        if (lado == LadoUbicacion.Izquierda)
        {
            PararSonidos();
            palabrasOpciones[indice].ReproducirPalabra(this);
        }
        else if (ClasesPalabra.Voz(palabrasPrincipales[indice]) is { } voz)
            Sonar(voz);
    }

    protected override Vector2 Ancla(bool acierto) => Vector2.Zero;

    protected override void BloquearTablero(bool bloquear)
    {
        if (MemoriaComponente is null)
            return;
        if (bloquear)
            MemoriaComponente.HabilitarEventosJuego(false);
        else
            MemoriaComponente.ReiniciarLatirCartillasIzquierdaDorso();
    }

    protected override Jugada? JugadaDelTablero(bool correcta)
    {
        // Only once every card rests on a side: a card half turned takes no tap.
        if (!RondaAbierta || MemoriaComponente.CartillasIzquierda.Concat(MemoriaComponente.CartillasDerecha).Any(c => (c.IsCara ? c.Cara : c.Dorso).RotationY != 0))
            return null;
        var libres = (IReadOnlyList<Cartilla> cartas) => Enumerable.Range(0, cartas.Count).Where(i => !cartas[i].IsCara && !cartas[i].DeshabilitarClick && cartas[i].Mostrado).ToList();
        if (MemoriaComponente.PrimeraTarjetaVolteada is { } primera)
        {
            var derecha = libres(MemoriaComponente.CartillasDerecha).FirstOrDefault(j => EsPareja(primera.indice, j) == correcta, -1);
            return derecha < 0 ? null : Jugada.Tocar(MemoriaComponente.CartillasDerecha[derecha].Node, doble: true);
        }
        var abajo = Enumerable.Range(0, Pares).Where(j => !MemoriaComponente.CartillasDerecha[j].IsCara).ToList();
        var izquierda = libres(MemoriaComponente.CartillasIzquierda).FirstOrDefault(i => abajo.Any(j => EsPareja(i, j) == correcta), -1);
        return izquierda < 0 ? null : Jugada.Tocar(MemoriaComponente.CartillasIzquierda[izquierda].Node, doble: true);
    }
}
