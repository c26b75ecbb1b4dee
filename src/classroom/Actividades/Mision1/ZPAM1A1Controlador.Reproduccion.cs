using Nuvaro.Engine.Routines;

namespace Nuvaro.Classroom.Actividades.Mision1;

public partial class ZPAM1A1Controlador
{
    const string RutinaFin = "CorutinaFinReproduccion";

    /// <summary>Seconds between two videos in continuous play, by video type, with the normal pause.</summary>
    static readonly float[] PausaNormal = [6.5f, 4.0f, 2.5f];

    /// <summary>The pause after a video in continuous play.</summary>
    public float GetTiempoReproduccionPausa() =>
        MAPackParametros.TipoPausaReproduccion == 1 && MAPackParametros.TipoReproduccion is >= 0 and < 3
            ? PausaNormal[MAPackParametros.TipoReproduccion]
            : 0;

    /// <summary>The wait between two letters of a continuous pass, while it runs.</summary>
    Routine? finReproduccion;

    protected override void OnPlay()
    {
        // Play pressed in the wait between two letters resumes the pass, which goes on to the next.
        if (finReproduccion is { IsRunning: true })
            return;
        ResaltarCajaLetraActual();
        Game.Log.Message("play:" + Clave);
        reproductorVideoLetra.PlayLetra(Clave, MAPackParametros.TipoReproduccion);
    }

    /// <summary>A pause between two letters leaves the wait running: it holds the next letter until play.</summary>
    protected override void OnPausa()
    {
        reproductorVideoLetra.Pausa();
    }

    protected override void OnStop()
    {
        StopRoutine(RutinaFin);
        reproductorVideoLetra.Stop();
    }

    protected override void OnSiguiente()
    {
        StopRoutine(RutinaFin);
        reproductorVideoLetra.Stop();
        scrollObjsDinamico.LerpToPage(GetSiguenteIndice().Indice);
    }

    protected override void OnAnterior()
    {
        StopRoutine(RutinaFin);
        reproductorVideoLetra.Stop();
        scrollObjsDinamico.LerpToPage(GetAnteriorIndice());
    }

    protected override void OnAleatorio()
    {
        if (!barraMultimedia.AleatorioMultimedia)
            return;
        aleatorio.Barajar(randomizer);
        scrollObjsDinamico.LerpToPage(aleatorio.Actual);
        Game.Log.Message("Array: " + string.Concat(aleatorio.Orden.Select(i => TodasLetras[i].NombreFuente + " ")));
    }

    protected override void OnChangeVolumen(float volumen) => reproductorVideoLetra.Volume(volumen);

    /// <summary>The next card, in the random order or in card order; whether the order wrapped.</summary>
    (int Indice, bool Volvio) GetSiguenteIndice()
    {
        if (barraMultimedia.AleatorioMultimedia)
        {
            var dentro = aleatorio.Siguiente();
            return (aleatorio.Actual, !dentro);
        }
        var n = scrollObjsDinamico.CurrentPage + 1;
        return n >= todasCajasLetraScrollD.Count ? (0, true) : (n, false);
    }

    int GetAnteriorIndice()
    {
        if (barraMultimedia.AleatorioMultimedia)
        {
            aleatorio.Anterior();
            return aleatorio.Actual;
        }
        var n = scrollObjsDinamico.CurrentPage - 1;
        return n < 0 ? todasCajasLetraScrollD.Count - 1 : n;
    }

    void FinReproduccion()
    {
        if (!barraMultimedia.RepContinuaMultimedia)
        {
            barraMultimedia.StopMultimedia();
            return;
        }
        StopRoutine(RutinaFin);
        finReproduccion = StartRoutine(CorutinaFinReproduccion(), RutinaFin);
    }

    IEnumerable<Wait> CorutinaFinReproduccion()
    {
        yield return Wait.Seconds(GetTiempoReproduccionPausa());
        yield return EsperaDePausa();
        reproductorVideoLetra.Stop();
        var (n, volvio) = GetSiguenteIndice();
        if (volvio)
            barraMultimedia.StopMultimedia();
        scrollObjsDinamico.LerpToPage(n);
    }
}
