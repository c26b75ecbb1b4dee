using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Routines;
using Nuvaro.Widgets.Boxes;
using static Nuvaro.Widgets.Boxes.CajaLetra;

namespace Nuvaro.Classroom.Actividades.Mision2;

public sealed partial class ZPAM2A1Controlador
{
    /// <summary>By play type: the animation state, its pause point (seconds of play) and the pause length.</summary>
    static readonly (string Estado, float Punto, float Pausa)[] Blendings =
    [
        (BlendingZP.Completo, 3.9f, 4.2f),
        (BlendingZP.SoloLetras, 2.1f, 2.3f),
        (BlendingZP.SoloSilaba, 0.8f, 1.3f),
    ];

    /// <summary>The syllable to play: of the row or column, of the random order, or of the table in use.</summary>
    CajaLetra GetSilaba()
    {
        var lista = reproduccionColumnaFila;
        if (lista.EstaReproduciendoLista)
            return lista.Lista[lista.IndiceListaColumnaFila];
        if (barraMultimedia.AleatorioMultimedia && aleatorio.Cantidad == TablaEnUso.Count)
            return TablaEnUso[aleatorio.Actual];
        return TablaEnUso[MAPackParametros.CartillaSilabas == 2 ? indiceListaReprodE : indiceListaReprodTC];
    }

    /// <summary>The box queued to go on with a continuous pass or a row or column, until the consumer takes it.</summary>
    CajaLetra? siguienteDelPase;

    /// <summary>The box queued while the bar played, until the consumer takes it: a pause pressed since holds it.</summary>
    CajaLetra? pedidaSonando;

    /// <summary>The consumer holds a box through a pause; play then lets it go on.</summary>
    bool enEspera;

    /// <summary>The box held is the one a pass has moved on to, unheard.</summary>
    bool esperaElPase;

    void Reproducir(bool delPase = false)
    {
        var caja = GetSilaba();
        Game.Log.Message("Agregando :" + caja.USilaba!.Escritura);
        StartRoutine(AgregarReproduccion(caja, delPase));
    }

    // Only the newest box waiting for the running blending gets queued: a stop, a step, a click
    // or a later play voids the older ones, so quick presses do not stack up plays for later.
    IEnumerable<Wait> AgregarReproduccion(CajaLetra caja, bool delPase = false)
    {
        var ticket = turno.Pedir();
        var sonando = !EnPausa;
        yield return Wait.Until(() => !estaEnReproduccion || !turno.EsVigente(ticket));
        if (!turno.EsVigente(ticket))
            yield break;
        colaCajaLReproduccion.Clear();
        colaCajaLReproduccion.Enqueue(caja);
        siguienteDelPase = delPase ? caja : null;
        pedidaSonando = sonando ? caja : null;
    }

    IEnumerable<Wait> GestionReproduccionBlending()
    {
        Game.Log.Message("GestionREP INI");
        while (isJugando)
        {
            if (colaCajaLReproduccion.TryDequeue(out var caja))
            {
                var delPase = ReferenceEquals(caja, siguienteDelPase);
                var retenible = ReferenceEquals(caja, pedidaSonando);
                siguienteDelPase = pedidaSonando = null;
                if (retenible && EnPausa)
                {
                    // A pause pressed after the box was asked for, between two syllables of a pass or
                    // while a blending cut off closed, holds it until play; a stop, step or click
                    // meanwhile takes its place. Asked for while paused, it plays and presses play.
                    (enEspera, esperaElPase) = (true, delPase);
                    yield return Wait.While(() => EnPausa && colaCajaLReproduccion.Count == 0);
                    (enEspera, esperaElPase) = (false, false);
                    if (colaCajaLReproduccion.Count > 0 || !barraMultimedia.EstaEnReproduccion)
                        continue;
                }
                if (!barraMultimedia.BPlayPausa.Presionado)
                    barraMultimedia.PlayMultimedia();
                estaEnReproduccion = true;
                foreach (var paso in ReproducirBlending(caja))
                    yield return paso;
                estaEnReproduccion = false;
                // A box queued behind a blending cut off plays next: the bar stays as the teacher left it.
                if (!barraMultimedia.RepContinuaMultimedia && !reproduccionColumnaFila.EstaReproduciendoLista && colaCajaLReproduccion.Count == 0)
                    barraMultimedia.StopMultimedia();
            }
            yield return Wait.Frame;
        }
    }

    IEnumerable<Wait> ReproducirBlending(CajaLetra caja)
    {
        var recordado = caja.TipoResaltadoColorActual;
        caja.ResaltarColor(TipoResaltadoColor.ResaltadoFuerte);
        var silaba = caja.USilaba!;
        var (letra1, letra2) = (silaba.ULetras[0], silaba.ULetras[1]);
        var sonidos = Game.Services.Find<SoundPlayer>();
        Blending.AudioLetra1.Clip = sonidos?.GetClip((int)letra1.Sonido);
        Blending.AudioLetra2.Clip = sonidos?.GetClip((int)letra2.Sonido);
        Blending.AudioSilaba.Clip = sonidos?.GetClip((int)silaba.Sonido);
        Game.Log.Message("letra1:" + letra1.NombreSonido);
        Game.Log.Message("letra2:" + letra2.NombreSonido);
        Game.Log.Message("Silaba:" + silaba.NombreSonido);
        Blending.TextLetra1.Text = letra1.Escritura;
        Blending.TextLetra2.Text = letra2.Escritura;
        Blending.TextSilaba.Text = silaba.Escritura;

        var (estado, punto, _) = Blendings[Math.Clamp(MAPackParametros.TipoReproduccion, 0, 2)];
        var animador = Blending.Animator;
        animador.Play(estado);
        yield return Wait.Until(() => animador.IsIn(estado));
        // The first letter sounds a moment into the state: a stop, step or click before then ends
        // the lead-in, so the letter is cut off unsaid rather than just after it began.
        var entrada = 0.0;
        while (entrada < 0.2 - 1e-4 && estaEnReproduccion)
        {
            yield return Wait.Frame;
            entrada += Game.Clock.DeltaTime;
        }
        var tiempo = 0f;
        var armada = true;
        while (true)
        {
            if (animador.NormalizedTime >= 1)
            {
                caja.ResaltarColor(recordado);
                TerminoReproduccion();
                yield break;
            }
            if (barraMultimedia.BPlayPausa.Presionado)
            {
                tiempo += Game.Clock.DeltaTime;
                if (armada && tiempo > punto)
                {
                    Game.Log.Message("Pausado ..");
                    Blending.Congelar(true);
                    foreach (var paso in PausaReproduccion())
                        yield return paso;
                    yield return Wait.Until(() => barraMultimedia.BPlayPausa.Presionado || !estaEnReproduccion);
                    Blending.Congelar(false);
                    armada = false;
                }
            }
            if (!estaEnReproduccion)
            {
                caja.ResaltarColor(reproduccionColumnaFila.EstaReproduciendoLista ? recordado : TipoResaltadoColor.SinResaltado);
                Blending.Callar();
                animador.Play(BlendingZP.Espera);
                yield return Wait.Until(() => animador.IsIn(BlendingZP.Espera));
                yield return Wait.Seconds(0.1);
                yield return Wait.Until(() => animador.NormalizedTime >= 1);
                yield break;
            }
            yield return Wait.Frame;
        }
    }

    /// <summary>The automatic pause at the pause point; it counts on whether or not the bar is paused.</summary>
    IEnumerable<Wait> PausaReproduccion()
    {
        if (MAPackParametros.TipoPausaReproduccion != 1 || MAPackParametros.TipoReproduccion is < 0 or > 2)
            yield break;
        var cuenta = Blendings[MAPackParametros.TipoReproduccion].Pausa;
        while (cuenta > 0 && estaEnReproduccion)
        {
            yield return Wait.Frame;
            cuenta -= Game.Clock.DeltaTime;
        }
    }

    void TerminoReproduccion()
    {
        if (!SiguienteSilaba())
            barraMultimedia.StopMultimedia();
        else if (barraMultimedia.RepContinuaMultimedia || reproduccionColumnaFila.EstaReproduciendoLista)
            Reproducir(delPase: true);
    }

    bool SiguienteSilaba()
    {
        var lista = reproduccionColumnaFila;
        if (lista.EstaReproduciendoLista)
        {
            lista.IndiceListaColumnaFila++;
            if (lista.IndiceListaColumnaFila < lista.Lista.Count)
                return true;
            lista.IndiceListaColumnaFila = 0;
            lista.EstaReproduciendoLista = false;
            return false;
        }
        if (barraMultimedia.AleatorioMultimedia)
            return aleatorio.Siguiente();
        var posicion = PosicionTabla + 1;
        var dentro = posicion < TablaEnUso.Count;
        PosicionTabla = dentro ? posicion : 0;
        return dentro;
    }

    void AnteriorSilaba()
    {
        var lista = reproduccionColumnaFila;
        if (lista.EstaReproduciendoLista)
        {
            lista.IndiceListaColumnaFila--;
            if (lista.IndiceListaColumnaFila < 0)
            {
                lista.IndiceListaColumnaFila = 0;
                lista.EstaReproduciendoLista = false;
            }
            return;
        }
        if (barraMultimedia.AleatorioMultimedia)
        {
            aleatorio.Anterior();
            return;
        }
        PosicionTabla = PosicionTabla - 1 < 0 ? TablaEnUso.Count - 1 : PosicionTabla - 1;
    }

    /// <summary>The position in the table in use.</summary>
    int PosicionTabla
    {
        get => MAPackParametros.CartillaSilabas == 2 ? indiceListaReprodE : indiceListaReprodTC;
        set
        {
            if (MAPackParametros.CartillaSilabas == 2)
                indiceListaReprodE = value;
            else
                indiceListaReprodTC = value;
        }
    }

    void PararReproduccion()
    {
        estaEnReproduccion = false;
        Blending.Animator.Speed = 1;
        colaCajaLReproduccion.Clear();
        turno.Descartar();
    }

    void RegenerarAleatorio()
    {
        aleatorio.Reiniciar(TablaEnUso.Count);
        aleatorio.Barajar(randomizer);
        Game.Log.Message("Array: " + string.Concat(aleatorio.Orden.Select(i => TablaEnUso[i].USilaba!.Escritura + " ")));
    }

    /// <summary>Resumes a frozen blending, or lets a held box go on; else plays the current syllable.</summary>
    protected override void OnPlay()
    {
        if (estaEnReproduccion)
            Blending.Congelar(false);
        else if (!enEspera)
            Reproducir();
    }

    protected override void OnPausa()
    {
        if (estaEnReproduccion)
            Blending.Congelar(true);
    }

    protected override void OnStop()
    {
        reproduccionColumnaFila.EstaReproduciendoLista = false;
        PararReproduccion();
    }

    // A held pass has already moved on to the syllable it holds, unheard: next plays that one,
    // and back the one before the last heard.
    protected override void OnSiguiente()
    {
        var retenida = esperaElPase;
        PararReproduccion();
        if (!retenida)
            SiguienteSilaba();
        Reproducir();
    }

    protected override void OnAnterior()
    {
        var retenida = esperaElPase;
        PararReproduccion();
        AnteriorSilaba();
        if (retenida)
            AnteriorSilaba();
        Reproducir();
    }

    protected override void OnAleatorio()
    {
        if (barraMultimedia.AleatorioMultimedia)
            RegenerarAleatorio();
    }

    protected override void OnChangeVolumen(float volumen)
    {
        var mitad = volumen * 0.5f;
        Game.Log.Message("Volumen blending: " + mitad.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Blending.AudioLetra1.Volume = Blending.AudioLetra2.Volume = Blending.AudioSilaba.Volume = mitad;
    }
}
