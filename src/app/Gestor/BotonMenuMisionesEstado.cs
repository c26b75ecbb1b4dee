namespace Nuvaro.App.Gestor;

/// <summary>A position of the mission map: locked, already done, or the child's current one.</summary>
public enum BotonMenuMisionesEstado
{
    Deshabilitado = 0,
    Habilitado = 1,
    Resaltado = 2,
}
