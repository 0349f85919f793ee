using Engine.Animation;

/// <summary>The state numbers the game's creature rigs answer to, as their animators' state table.</summary>
public static class CreatureRigStates
{
    /// <summary>
    /// The table of the creature rigs: 0 none, 1 idle, 2 yes, 3 no, 4 eat, 5 roar, 6 jump, 7 die,
    /// 8 reset, 9 to 11 walk (straight, left, right), 12 to 14 run, 15 fire, 16 sick, 17 to 22 fly
    /// (straight, left, right, up, down, fire), 23 damage.
    /// </summary>
    public static CreatureStateTable Standard()
    {
        var table = new CreatureStateTable();
        table.Set(0, CreatureMotion.Rest);
        table.Set(1, CreatureMotion.Idle);
        table.Set(2, CreatureMotion.Yes);
        table.Set(3, CreatureMotion.No);
        table.Set(4, CreatureMotion.Eat);
        table.Set(5, CreatureMotion.Roar);
        table.Set(6, CreatureMotion.Jump);
        table.Set(7, CreatureMotion.Die);
        table.Set(8, CreatureMotion.Rest);
        SetTurns(table, 9, CreatureMotion.Walk);
        SetTurns(table, 12, CreatureMotion.Run);
        table.Set(15, CreatureMotion.Attack);
        table.Set(16, CreatureMotion.Sick);
        SetTurns(table, 17, CreatureMotion.Hover);
        table.Set(20, CreatureMotion.Hover);
        table.Set(21, CreatureMotion.Hover);
        table.Set(22, CreatureMotion.Attack);
        table.Set(23, CreatureMotion.Hurt);
        return table;
    }

    static void SetTurns(CreatureStateTable table, int first, CreatureMotion motion)
    {
        const float Lean = 10f;
        table.Set(first, motion);
        table.Set(first + 1, motion, Lean);
        table.Set(first + 2, motion, -Lean);
    }
}
