/*
 * Holds tutorial progress; once Completed is true, the log summary ignores StepIndex.
 */
namespace Game.Scripts.Tutorial.Data;

public sealed class TutorialData
{
    public bool Completed { get; set; }

    public int StepIndex { get; set; }
}
