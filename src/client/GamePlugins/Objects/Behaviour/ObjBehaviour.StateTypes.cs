using System.Reflection;
using entity;

public sealed partial class ObjBehaviour
{
    /// <summary>Each group runs one state at a time, beside those of the other groups.</summary>
    public enum StateGroup
    {
        /// <summary>Whatever takes the whole body: a standing cast, collecting, making, death and relive.</summary>
        Group1 = GameObjDefs.STATE_GROUP_MAIN,

        /// <summary>The combat stance.</summary>
        Group2 = GameObjDefs.STATE_GROUP_FIGHT,

        /// <summary>A cast on the move.</summary>
        Group3,

        /// <summary>The confirmation of a shot.</summary>
        Group4,
        COUNT,
    }

    /// <summary>Tells the server how to treat a state. A local one is not sent at all.</summary>
    public enum StateFlag
    {
        Local,
        Normal,
        Important,
        State = GameObjDefs.STATE_FLAG_PERSISTENT,
        CrossScene = GameObjDefs.STATE_FLAG_CROSS_SCENE,
    }

    public enum StateStatus
    {
        None,

        /// <summary>Announced, and not echoed yet.</summary>
        Send,
        Confirmed,

        /// <summary>Refused by the server.</summary>
        Canceled,
    }

    /// <summary>
    /// Marks a method as a state. Those without an id are numbered in the order of their names, and the ids travel between clients:
    /// adding or renaming one breaks the protocol.
    /// </summary>
    [AttributeUsage(AttributeTargets.Method)]
    public sealed class StateAttribute(int id = 0) : Attribute
    {
        public MethodInfo mi;
        public int id = id;
    }

    /// <summary>The state that runs in one group of an object.</summary>
    public sealed class StateInfo(int group)
    {
        public readonly int group = group;
        public StateStatus status;
        public float time_start;

        /// <summary>Until when the group's last skill holds back the next.</summary>
        public float time_unlock;

        public int id;
        public string name;
        public Task task;

        /// <summary>What the state tells others about itself; for a skill, its context.</summary>
        public object context;

        /// <summary>The state outlasts stuns, silences and hit reactions.</summary>
        public bool cant_break;

        public void Stop()
        {
            task?.Stop();
            ClearTemps();
        }

        public void ClearTemps()
        {
            status = StateStatus.None;
            id = 0;
            name = null;
            context = null;
            cant_break = false;
        }

        public override string ToString() =>
            string.Format("StateInfo, group:{0}, status:{1}, func:{2}/{3}, IsRunning:{4}\n", group, status, id, name, task?.IsRunning);
    }
}
