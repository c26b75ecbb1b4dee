using Nuvaro.Content;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Routines;
using Nuvaro.Framework.Loading;

namespace Nuvaro.Classroom.Actividades.Mision7;

// The two presentations: a word under its class, and a sentence read with its grammar.
public sealed partial class ZPAM7Controlador
{
    const string Figuras = "Media/Figuras/FigurasM7/";

    // Only the run of the current ticket goes on: one stopped winds down as if the bar had stayed
    // stopped, also once a new play has the bar playing for the run it started.
    bool EnReproduccion => barraMultimedia.EstaEnReproduccion && turno.EnCurso;

    // The next item of a continuous pass is held, unheard, by a pause: the cursor is already on it.
    bool palabraRetenida;

    // A run waits its turn with its button lit, and presents only if no newer press or stop came meanwhile.
    IEnumerable<Wait> EnTurno(string inicio, int k, int ticket, Func<IEnumerable<Wait>> corrida)
    {
        Game.Log.Message(inicio);
        lista.Marcar(k);
        foreach (var paso in turno.Entrar(ticket))
            yield return paso;
        if (!turno.Tiene(ticket))
            yield break;
        try
        {
            foreach (var paso in corrida())
                yield return paso;
        }
        finally
        {
            turno.Soltar(ticket);
        }
    }

    IEnumerable<Wait> CorridaPalabra(int k, int ticket, bool continuacion) =>
        EnTurno("INICIO Reproduciendo ..", k, ticket, () => PresentarPalabra((ICOUPalabra)todasIUnidades[k], continuacion));

    IEnumerable<Wait> CorridaOracion(int k, int ticket, bool continuacion) =>
        EnTurno("INICIO Reproduciendo oracion ..", k, ticket, () => LeerOracion((UOracion)todasIUnidades[k], continuacion));

    // An item waits for a pause pressed before it starts, as the bar shows, until play. Only in a
    // continuous pass is the cursor already on it, so that next from there plays it rather than
    // stepping past it; an item that play asked for is the cursor's own, and next steps on from it.
    // The caller holds only an item of a run the bar plays: one asked for on a stopped bar starts it.
    IEnumerable<Wait> Retener(bool continuacion)
    {
        palabraRetenida = continuacion;
        try
        {
            yield return EsperaDePausa();
        }
        finally
        {
            palabraRetenida = false;
        }
    }

    IEnumerable<Wait> PresentarPalabra(ICOUPalabra palabra, bool continuacion)
    {
        Game.Log.Message("Reproduciendo Palabra - " + palabra.Escritura);
        LayoutDinamicoPalabra.Activar(false);
        yield return Wait.While(() => LayoutDinamicoPalabra.EstaActivando);
        if (EnReproduccion && barraMultimedia.EstaPausado)
        {
            foreach (var paso in Retener(continuacion))
                yield return paso;
            if (!EnReproduccion)
                yield break;
        }
        barraMultimedia.PlayMultimedia();
        Llenar(palabra);
        LayoutDinamicoPalabra.Activar(true);
        yield return Wait.While(() => LayoutDinamicoPalabra.EstaActivando);
        if (TextPalabra.Node.Alpha < 1)
            TextPalabra.Node.FadeTo(1, 0.6f);
        Sonidos.StopAll();
        for (var vez = 0; vez < MAPackParametros.NumReproducciones && EnReproduccion; vez++)
        {
            // A pause pressed while the board came up, or while the picture before closed, holds the class's name unsaid.
            yield return EsperaDePausa();
            if (!EnReproduccion)
                break;
            var clase = palabra is USustantivo { TipoGramaticalSustantivo: { } tipo } ? tipo.Sonido : palabra.TipoGramaticalPalabra?.Sonido ?? default;
            Sonidos.Play((int)clase);
            foreach (var paso in SeguirSonidos(() => Sonidos.IsPlaying((int)clase)))
                yield return paso;
            if (!EnReproduccion)
                break;
            palabra.ReproducirPalabra(this);
            var cuenta = 0.0;
            foreach (var paso in SeguirSonidos(() => cuenta < 2, () => cuenta += Game.Clock.DeltaTime))
                yield return paso;
            if (!EnReproduccion)
                break;
            if (MAPackParametros.Imagen)
            {
                foreach (var paso in MostrarFigura())
                    yield return paso;
            }
            if (MAPackParametros.TipoPausaReproduccion)
            {
                foreach (var paso in EsperaPausable(tiempoPausa, () => EnReproduccion))
                    yield return paso;
            }
        }
        foreach (var paso in FinDeCorrida())
            yield return paso;
    }

    // Frame by frame while the condition holds: a paused bar pauses every sound, play resumes them,
    // and a bar that leaves its run stops them and ends the wait. The step counts only unpaused frames.
    // The hold is the whole game's, so it is lifted however the wait ends, with the scene too.
    IEnumerable<Wait> SeguirSonidos(Func<bool> mientras, Action? paso = null)
    {
        SoundPlayer? sostenidos = null;
        try
        {
            while (mientras())
            {
                yield return Wait.Frame;
                if (!EnReproduccion)
                {
                    Sonidos.StopAll();
                    yield break;
                }
                if (barraMultimedia.EstaPausado)
                {
                    sostenidos = Sonidos;
                    sostenidos.PauseAll();
                    continue;
                }
                sostenidos = null;
                Sonidos.ResumeAll();
                paso?.Invoke();
            }
        }
        finally
        {
            sostenidos?.ResumeAll();
        }
    }

    IEnumerable<Wait> LeerOracion(UOracion oracion, bool continuacion)
    {
        var lector = ReproductorPizarraOraciones;
        if (EnReproduccion && barraMultimedia.EstaPausado)
        {
            foreach (var paso in Retener(continuacion))
                yield return paso;
            if (!EnReproduccion)
                yield break;
        }
        barraMultimedia.PlayMultimedia();
        for (var vez = 0; vez < MAPackParametros.NumReproducciones; vez++)
        {
            lector.InicializarDatos(oracion);
            figuraPedida.CargarFigura(Game.Single<LoadResourceManager>(), Figuras + "Oraciones/" + oracion.Figura, f => ImagenFigura.Image = f);
            lector.SetSubrayadoSujetoPredicado(MAPackParametros.MostrarSujetoPredicado).SetSubrayadoSustantivo(MAPackParametros.MostrarSustantivos)
                .SetSubrayadoVerbo(MAPackParametros.MostrarVerbos).SetSubrayadoAdjetivo(MAPackParametros.MostrarAjetivos);
            if (!EnReproduccion)
                break;
            StartRoutine(lector.CorutinaReproducirPizarra());
            while (lector.EstaEnEjecucion)
            {
                if (!EnReproduccion)
                    lector.PararPizarra();
                else if (barraMultimedia.EstaPausado)
                    lector.PausarPizarra();
                else
                    lector.ReproducirPizarra();
                yield return Wait.Frame;
            }
            if (EnReproduccion)
            {
                Game.Log.Message("ACTIVANDO IMAGEN : " + oracion.Escritura);
                foreach (var paso in MostrarFigura())
                    yield return paso;
            }
            if (MAPackParametros.TipoPausaReproduccion)
            {
                foreach (var paso in EsperaPausable(tiempoPausa, () => EnReproduccion))
                    yield return paso;
            }
            lector.PanelObjetos.FadeTo(0, 0.4f);
        }
        foreach (var paso in FinDeCorrida())
            yield return paso;
        Game.Log.Message("Fin reproduce");
    }

    IEnumerable<Wait> MostrarFigura()
    {
        LayoutDinamicoImagen.Activar(true);
        foreach (var paso in EsperaPausable(tiempoAparicionImagen, () => EnReproduccion))
            yield return paso;
        LayoutDinamicoImagen.Activar(false);
        yield return Wait.While(() => LayoutDinamicoImagen.EstaActivando);
    }

    IEnumerable<Wait> FinDeCorrida()
    {
        if (barraMultimedia.RepContinuaMultimedia)
            yield return EsperaDePausa();
        if (!EnReproduccion)
            yield break;
        if (barraMultimedia.RepContinuaMultimedia && cursor.Siguiente())
            ReproducirSiguiente(continuacion: true);
        else
            barraMultimedia.StopMultimedia();
    }

    void Llenar(ICOUPalabra palabra)
    {
        TextPalabra.Text = palabra.Escritura;
        Ajustar(TextPalabra, GOTablero);
        TextTitulo.Text = palabra is USustantivo { TipoGramaticalSustantivo: { } tipo } ? tipo.Nombre : palabra.TipoGramaticalPalabra?.Nombre ?? "";
        Ajustar(TextTitulo, GOTitulo);
        figuraPedida.CargarFigura(Game.Single<LoadResourceManager>(), Figuras + palabra.NombreFuente, f => ImagenFigura.Image = f);
    }

    // A frame is sized to its text, and shown only with one: an emptied board is no bare box.
    static void Ajustar(Engine.Controls.Label texto, Engine.Scene.Node marco)
    {
        var tamano = texto.PreferredSize();
        texto.Node.Size = new(tamano.Width, tamano.Height);
        marco.Size = new(tamano.Width + 120, tamano.Height + 60);
        marco.Active = texto.Text.Length > 0;
    }
}
