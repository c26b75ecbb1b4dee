namespace Nuvaro.Classroom.Shell.Packs;

/// <summary>Marks the presentation options of one classroom activity.</summary>
public interface IMAPackParametros;
