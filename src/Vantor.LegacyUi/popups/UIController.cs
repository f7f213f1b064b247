namespace VKR.UI;

/// <summary>A state machine whose states can also draw in the immediate-mode pass.</summary>
public class UIController : FSM.Object<UIController, int>
{
    readonly Dictionary<int, Function?> onGUIExecDict = [];
    Function? onGUIExec;

    public new int State
    {
        get => base.State;
        set
        {
            // Chosen first, so that a state which moves on from its enter callback has the last word.
            onGUIExec = onGUIExecDict.GetValueOrDefault(value);
            base.State = value;
        }
    }

    public void AddState(int key, Function onEnter, Function onExec, Function? onGUIExec, Function onExit)
    {
        AddState(key, onEnter, onExec, onExit);
        onGUIExecDict.Add(key, onGUIExec);
    }

    public void GUIUpdate() => onGUIExec?.Invoke(this, TimeSource.TotalTime);
}
