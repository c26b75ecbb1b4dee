namespace Nuvaro.App.Gestor;

/// <summary>The role of the signed-in account; stored by member name.</summary>
public enum UserRole
{
    None = 0,
    Student = 1,
    Parent = 2,
    Teacher = 3,
}
