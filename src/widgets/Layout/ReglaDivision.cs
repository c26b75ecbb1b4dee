namespace Nuvaro.Widgets.Layout;

/// <summary>
/// How a node shares its extent: fixed lengths first, the rest by weight among the other active
/// children. Inactive children take no room.
/// </summary>
internal static class ReglaDivision
{
    /// <summary>Each child's share of the extent (0 for an inactive one), in child order.</summary>
    public static float[] Fracciones(IReadOnlyList<LayoutDinamico> hijos, float extension)
    {
        var fracciones = new float[hijos.Count];
        var fijo = 0f;
        var pesos = 0;
        for (var i = 0; i < hijos.Count; i++)
        {
            var hijo = hijos[i];
            if (!hijo.Activado)
                continue;
            if (hijo.TieneLongitudFija)
            {
                // A node with no extent yet has no room to give: its fixed children take none.
                fracciones[i] = extension > 0 ? hijo.LongitudFija / extension : 0;
                fijo += fracciones[i];
            }
            else
            {
                pesos += hijo.ColSpanDeLayout;
            }
        }
        var resto = 1 - fijo;
        for (var i = 0; i < hijos.Count; i++)
        {
            if (hijos[i] is { Activado: true, TieneLongitudFija: false } hijo && pesos != 0)
                fracciones[i] = resto / pesos * hijo.ColSpanDeLayout;
        }
        return fracciones;
    }
}
