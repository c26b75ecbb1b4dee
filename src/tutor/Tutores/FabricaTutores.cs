namespace Nuvaro.Tutor;

/// <summary>Builds each mission's set of tutors for one learner record; where a game number repeats an object, those games share it.</summary>
internal sealed class FabricaTutores(ContextoTutor c, Alumno a)
{
    public TutoresMision<ATutorM1Base> M1()
    {
        var j234 = new ATutorM1J234(c, a);
        return new(new ATutorM1J0(c, a), [new ATutorM1J1(c, a), j234, j234, j234, new ATutorM1J5(c, a)], new ATutorM1JF(c, a));
    }

    public TutoresMision<ITutorM2> M2()
    {
        var j123 = new ATutorM2J123(c, a);
        return new(new ATutorM2J0(c, a), [j123, j123, j123, new ATutorM2J4(c, a), new ATutorM2J5(c, a)], new ATutorM2JF(c, a));
    }

    public TutoresMision<ITutorM3> M3()
    {
        var j123 = new ATutorM3J123(c, a);
        return new(new ATutorM3J0(c, a), [j123, j123, j123, new ATutorM3J4(c, a), new ATutorM3J5(c, a)], new ATutorM3JF(c, a));
    }

    /// <summary>Games 4 and 5 build different things and get one tutor each.</summary>
    public TutoresMision<ITutorM4> M4()
    {
        var j123 = new ATutorM4J123(c, a);
        return new(new ATutorM4J0(c, a), [j123, j123, j123, new ATutorM4J45(c, a), new ATutorM4J45(c, a)], new ATutorM4JF(c, a));
    }

    public TutoresMision<ITutorM5> M5()
    {
        var j123 = new ATutorM5J123(c, a);
        return new(new ATutorM5J0(c, a), [j123, j123, j123, new ATutorM5J4(c, a), new ATutorM5J5(c, a)], new ATutorM5JF(c, a));
    }

    public TutoresMision<ITutorM6> M6()
    {
        var j12 = new ATutorM6J12(c, a);
        var j34 = new ATutorM6J34(c, a);
        return new(new ATutorM6J0(c, a), [j12, j12, j34, j34, new ATutorM6J5(c, a)], new ATutorM6JF(c, a));
    }
}
