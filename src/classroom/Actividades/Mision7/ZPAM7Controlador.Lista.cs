using System.Numerics;
using Nuvaro.Content;

namespace Nuvaro.Classroom.Actividades.Mision7;

// The item buttons and the media bar's steps through them.
public sealed partial class ZPAM7Controlador
{
    /// <summary>The grid's cells: a sentence's, and a word's.</summary>
    public static readonly Vector2 CeldaOracion = new(530, 100), CeldaPalabra = new(258, 44);

    /// <summary>Lists the stage's items on the buttons and selects the first.</summary>
    void LlenarBotones()
    {
        todasIUnidades = ItemsM7.Para(Repositorio, MAPackParametros.EtapaActual, MAPackParametros.OpcionSustantivos);
        lista.Llenar(todasIUnidades, MAPackParametros.EtapaActual == Etapas.Etapa4 ? CeldaOracion : CeldaPalabra, ClickItem);
        cursor.Reiniciar(todasIUnidades.Count);
        lista.Marcar(0);
    }

    void ClickItem(int k)
    {
        cursor.Posicion = k;
        barraMultimedia.StopMultimedia();
        Iniciar(k);
    }

    void ReproducirSiguiente(bool continuacion = false)
    {
        if (cursor.Actual >= 0)
            Iniciar(cursor.Actual, continuacion);
    }

    // A continuation is the next item of a continuous pass, which the cursor has already moved to.
    void Iniciar(int k, bool continuacion = false)
    {
        var ticket = turno.Pedir();
        StartRoutine(MAPackParametros.EtapaActual == Etapas.Etapa4 ? CorridaOracion(k, ticket, continuacion) : CorridaPalabra(k, ticket, continuacion));
    }

    // A run stopped but still winding down (its picture closing) is left to end: play starts the item again.
    protected override void OnPlay()
    {
        if (!turno.EnCurso)
            ReproducirSiguiente();
        else if (MAPackParametros.EtapaActual == Etapas.Etapa4)
            ReproductorPizarraOraciones.ReproducirPizarra();
    }

    protected override void OnPausa()
    {
        if (estaReproduciendo && MAPackParametros.EtapaActual == Etapas.Etapa4)
            ReproductorPizarraOraciones.PausarPizarra();
    }

    protected override void OnStop()
    {
        turno.Descartar();
        if (MAPackParametros.EtapaActual == Etapas.Etapa4)
            ReproductorPizarraOraciones.PararPizarra();
    }

    // An item of a continuous pass held by a pause is the next one already.
    protected override void OnSiguiente() => Paso(() => palabraRetenida || cursor.Siguiente());

    protected override void OnAnterior() => Paso(() => cursor.Anterior());

    void Paso(Func<bool> mover)
    {
        if (MAPackParametros.EtapaActual == Etapas.Etapa4)
            ReproductorPizarraOraciones.PararPizarra();
        barraMultimedia.StopMultimedia();
        mover();
        ReproducirSiguiente();
    }

    protected override void OnAleatorio()
    {
        cursor.Aleatorio = barraMultimedia.AleatorioMultimedia;
        if (cursor.Aleatorio)
            cursor.Barajar(randomizer);
    }
}
