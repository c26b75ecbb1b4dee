namespace Nuvaro.Content.Carga;

/// <summary>
/// One table of a content file: its name, the fields of its heading after the name, and its
/// records grouped by stage (the first group is stage 1; an empty group is a stage without records).
/// </summary>
public sealed record SeccionTabla(string Nombre, IReadOnlyList<string> Campos, IReadOnlyList<IReadOnlyList<Registro>> Etapas)
{
    public IEnumerable<Registro> Registros => Etapas.SelectMany(e => e);
}
