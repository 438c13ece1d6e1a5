/*
 * Holds the data the console works on: a log line, a group of contexts with its toast level, and
 * the form in which groups are saved. A line's log type is mapped to a level, which is then
 * compared with a group's level by the enum's numeric order. Lines and groups refer to contexts
 * weakly, so a context can vanish at any time and both must cope with that.
 */
using Glenmo.Engine.UI.Immediate;

namespace PimoDebug;

public partial class DevUI
{
    /// <summary>How much a group lets through as toasts; each level includes those before it.</summary>
    public enum ConsoleMessageLevel
    {
        /// <summary>
        /// The order of the members carries the meaning: a group at Errors (2) admits levels 1 and
        /// 2 and refuses Warnings (3).
        /// </summary>
        None,
        Exceptions,
        Errors,
        Warnings,
        Messages,
    }

    /// <summary>One line of the console. It does not keep its context alive.</summary>
    public readonly struct ConsoleMessage(LogType logType, string message, object? context, bool forceToast = false)
    {
        private readonly WeakReference? m_Context = context is null ? null : new WeakReference(context);

        /// <summary>
        /// A reference that copies of the struct share, so a text set through one copy shows in the
        /// others.
        /// </summary>
        public GuiContent Content { get; } = new(message);

        public string Message
        {
            get => Content.Text;
            set => Content.Text = value;
        }

        public LogType LogType { get; } = logType;

        public bool ForceToast { get; } = forceToast;

        /// <summary>
        /// Null without a context and once it has been collected. It can turn null between two
        /// reads, so take it into a local before use.
        /// </summary>
        public object? Context => m_Context?.Target.OrNull();

        /// <summary>
        /// Stamped on construction, so the age includes the time a line waits in the queue before
        /// it is drained.
        /// </summary>
        public float Time { get; } = Clock.Time;

        public float Age => Clock.Time - Time;

        public ConsoleMessageLevel Level => LogType switch
        {
            LogType.Assert or LogType.Exception => ConsoleMessageLevel.Exceptions,
            LogType.Error => ConsoleMessageLevel.Errors,
            LogType.Warning => ConsoleMessageLevel.Warnings,
            LogType.Log => ConsoleMessageLevel.Messages,
            _ => ConsoleMessageLevel.None,
        };
    }

    /// <summary>The log contexts of one module, and which of their messages become toasts.</summary>
    public sealed class ConsoleMessageGroup()
    {
        [Stored] internal string m_Name = "";
        [Stored] internal ConsoleMessageLevel m_ToastLevel;
        [Stored] internal int m_Order;

        /// <summary>
        /// Not marked as stored like the fields above, since weak references mean nothing to
        /// another run. Contexts have to be added again each time.
        /// </summary>
        private readonly List<WeakReference> m_Contexts = [];

        public ConsoleMessageGroup(string name) : this() => m_Name = name;

        public string Name => m_Name;

        public ConsoleMessageLevel ToastLevel
        {
            get => m_ToastLevel;
            set => m_ToastLevel = value;
        }

        public int Order
        {
            get => m_Order;
            set => m_Order = value;
        }

        public void AddContext(object context) => m_Contexts.Add(new WeakReference(context));

        public bool IncludesContext(object context)
        {
            // Dead entries are cleared out on each query, as nothing else shortens the list. The
            // match below is by reference, so an equal but separate object is not included.
            m_Contexts.RemoveAll(static held => !held.Target.IsAlive());
            return m_Contexts.Exists(held => held.Target == context);
        }
    }

    /// <summary>The groups as the preference holds them.</summary>
    public sealed class SerializableConsoleMessageGroups
    {
        /// <summary>
        /// Starts as an empty list, so that a document without groups can still be read as having
        /// none.
        /// </summary>
        public List<ConsoleMessageGroup> Groups = [];
    }
}
