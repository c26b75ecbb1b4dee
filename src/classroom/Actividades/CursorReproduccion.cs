using Barajador = Nuvaro.Framework.Utilities.Aleatorio;

namespace Nuvaro.Classroom.Actividades;

/// <summary>
/// Where an activity is in its play list: in list order, or in a random order drawn over the
/// list. Steps wrap at both ends, and a step forward tells whether it stayed inside (false
/// when it wrapped to the start). Continuous play is the caller's: it steps on while true.
/// </summary>
public sealed class CursorReproduccion
{
    int cantidad;
    int posicion;
    int posicionAleatoria;
    int[] orden = [];

    /// <summary>The number of items of the list.</summary>
    public int Cantidad => cantidad;

    /// <summary>Walking the random order rather than the list.</summary>
    public bool Aleatorio { get; set; }

    /// <summary>The position in list order.</summary>
    public int Posicion
    {
        get => posicion;
        set => posicion = value;
    }

    /// <summary>The position in the random order.</summary>
    public int PosicionAleatoria
    {
        get => posicionAleatoria;
        set => posicionAleatoria = value;
    }

    /// <summary>The random order: a permutation of the list's positions (empty until first drawn).</summary>
    public IReadOnlyList<int> Orden => orden;

    /// <summary>The item at the cursor; -1 while the list is empty.</summary>
    public int Actual => cantidad == 0 ? -1
        : Aleatorio && orden.Length == cantidad ? orden[Math.Clamp(posicionAleatoria, 0, cantidad - 1)]
        : Math.Clamp(posicion, 0, cantidad - 1);

    /// <summary>A new list of <paramref name="n"/> items: position 0 and no random order (draw one with <see cref="Barajar"/>).</summary>
    public void Reiniciar(int n)
    {
        cantidad = Math.Max(0, n);
        posicion = 0;
        posicionAleatoria = 0;
        orden = [];
    }

    /// <summary>Draws a new random order over the list and goes to its start.</summary>
    public void Barajar(Random generador)
    {
        orden = Barajador.arrayAleatorio(cantidad, generador);
        posicionAleatoria = 0;
    }

    /// <summary>Steps forward; false when it passed the end and went back to the start.</summary>
    public bool Siguiente()
    {
        if (cantidad == 0)
            return false;
        if (Aleatorio)
            return Avanzar(ref posicionAleatoria);
        return Avanzar(ref posicion);
    }

    /// <summary>Steps back; false when it passed the start and went to the end.</summary>
    public bool Anterior()
    {
        if (cantidad == 0)
            return false;
        ref var p = ref Aleatorio ? ref posicionAleatoria : ref posicion;
        p--;
        if (p >= 0)
            return true;
        p = cantidad - 1;
        return false;
    }

    bool Avanzar(ref int p)
    {
        p = Math.Max(0, p + 1);
        if (p < cantidad)
            return true;
        p = 0;
        return false;
    }
}
