using Game.Scripts.Tutorial.Data;

namespace Game.Scripts.Tutorial;

/// <summary>Leads a new player from the first seed to the first coins, one step at a time.</summary>
public interface ITutorialService
{
    /// <summary>The index of the running step; none before the start and after the end.</summary>
    int? CurrentStep { get; }

    /// <summary>Starts at the stored step, unless the tutorial is over. Called whenever the game scene has been set up.</summary>
    void TryStart();
}

public sealed class TutorialService(Container container, IPlayerProgressService progressService) : ITutorialService
{
    /// <summary>The hotbar slot in which the tutorial has the seed, and later the Skrimbo.</summary>
    public const int ItemSlot = 2;

    private const int WeaponSlot = 0;

    // Where a restarted game resumes, by the step completed last. An open shop and a held item are not saved.
    private static readonly int[] SavePoints = [0, 2, 2, 3, 4, 6, 6, 6, 8];

    /// <summary>How many steps there are: the record's step never reaches this.</summary>
    public static int StepCount => SavePoints.Length;

    private readonly ITutorialStep[] _tutorialSteps =
    [
        container.Create<OpenPlantShopTutorialStep>(),
        container.Create<BuyPlantSeedsTutorialStep>(),
        container.Create<SelectHotbarSlotTutorialStep>(ItemSlot),
        container.Create<PlantSeedsTutorialStep>(),
        container.Create<SelectHotbarSlotTutorialStep>(WeaponSlot),
        container.Create<AttackTutorialState>(),
        container.Create<SpawnSkrimboTutorialStep>(),
        container.Create<SelectHotbarSlotTutorialStep>(ItemSlot),
        container.Create<MoveToSkrimboSlotTutorialStep>(),
    ];

    private int _currentStep = -1;

    public int? CurrentStep => Running is null ? null : _currentStep;

    private ITutorialStep? Running => _tutorialSteps.ElementAtOrDefault(_currentStep);

    private TutorialData Record => progressService.Progress.TutorialData;

    public void TryStart()
    {
        // The step of an earlier scene may still be waiting.
        Running?.Completed -= OnStepCompleted;
        Running?.Cancel();
        _currentStep = -1;
        if (Record.Completed || Record.StepIndex >= _tutorialSteps.Length)
            return;

        _currentStep = Math.Max(Record.StepIndex, 0);
        Log.Info($"[TutorialService] TryStart current Step = {_currentStep}]");
        ExecuteCurrent();
    }

    private static int GetSavePointForStep(int stepIndex) => stepIndex < SavePoints.Length ? SavePoints[stepIndex] : stepIndex;

    private void ExecuteCurrent()
    {
        var step = _tutorialSteps[_currentStep];
        step.Completed += OnStepCompleted;
        step.Execute();
    }

    private void OnStepCompleted()
    {
        Running?.Completed -= OnStepCompleted;
        TryExecuteNext();
    }

    private void TryExecuteNext()
    {
        if (++_currentStep >= _tutorialSteps.Length)
        {
            CompleteTutorial();
            return;
        }

        Record.StepIndex = GetSavePointForStep(_currentStep - 1);
        Log.Info($"[Tutorial] TryExecuteNext _currentStep {_currentStep}  savePointForStep  {Record.StepIndex} ");
        ExecuteCurrent();
    }

    private void CompleteTutorial() => (Record.Completed, Record.StepIndex) = (true, _tutorialSteps.Length - 1);
}
