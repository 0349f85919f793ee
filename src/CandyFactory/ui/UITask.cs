using Task;

/// <summary>The tasks: two normal tasks and the loop task, each collected for diamonds.</summary>
public class UITask : BaseUI, IWindow
{
    /// <summary>The first normal task.</summary>
    public UITask_Child? normalTask;

    /// <summary>The second normal task.</summary>
    public UITask_Child? normalTask2;

    /// <summary>The loop task.</summary>
    public UITask_Child? loopTask;

    /// <summary>The template path.</summary>
    public static string TemplatePath => "UI/UITask";

    /// <summary>Creation: the window base step, then the rows.</summary>
    protected override void Awake()
    {
        base.Awake();
        RefreshInfo();
    }

    /// <summary>On show: the rows again.</summary>
    public override void OnShow<K>(K[] args) => RefreshInfo();

    /// <summary>Shows the task list's entries 0, 1 and 2; a row whose task is missing stays as it was.</summary>
    public void RefreshInfo()
    {
        var tasks = TaskManager.Instance.TaskList;
        Fill(normalTask, tasks, 0);
        Fill(normalTask2, tasks, 1);
        Fill(loopTask, tasks, 2);
    }

    static void Fill(UITask_Child? row, List<BaseTaskInfo> tasks, int index)
    {
        // A sliding row shows its next task when it comes back.
        if (row != null && index < tasks.Count && !row.IsSliding)
            row.RefreshTaskInfo(tasks[index]);
    }
}
