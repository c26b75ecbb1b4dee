namespace Nuvaro.Classroom.Actividades.Mision7;

/// <summary>Which nouns mission 7's first stage lists.</summary>
public enum OpcionesSustantivos
{
    Comunes = 0,
    Propios = 1,
    Todos = 2,
}
