namespace Tierwatch.Game;

public sealed partial class DesignCriteria
{
    public sealed partial class Data
    {
        /// <summary>What only the server sees and counts itself: battles played, the gold they bring, the best wave.</summary>
        public static readonly TYPE[] ServerCounted = [TYPE.Battle_Stage, TYPE.Get_Gold_Count, TYPE.Battle_World_Stage];

        /// <summary>What neither the client reports nor the server counts: a goal of these can never be reached.</summary>
        public static readonly TYPE[] Uncounted =
        [
            TYPE.Use_Special_Item, TYPE.Use_Special_Item2, TYPE.Central_Skill_Active_Count, TYPE.Central_Skill_LevelUp_Count,
            TYPE.Change_Scene_Count, TYPE.Character_LevelUp_Count_AttackType, TYPE.Character_GradeUp_Count_AttackType,
            TYPE.Character_EnchantUp_Count_AttackType, .. Enumerable.Range((int)TYPE.Clear_Stage, 19).Select(type => (TYPE)type),
            .. Enumerable.Range((int)TYPE.Get_RelicItem_Count, 6).Select(type => (TYPE)type), TYPE.Change_Language_Count,
            TYPE.Battle_Summon_Target, TYPE.Battle_World_Stage_Clear,
        ];

        public static bool IsServerCounted(int type) => ServerCounted.Contains((TYPE)type);
    }
}
