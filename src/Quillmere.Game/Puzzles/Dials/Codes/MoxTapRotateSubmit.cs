using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Dials.Codes;

/// <summary>A tap turns a dial to its next symbol, and a button adds that symbol to a code.</summary>
public sealed class MoxTapRotateSubmit : Puzzle
{
    public SceneObject rotateObject = null!;
    public SceneObject submitButton = null!;
    public int positionCounter;
    public float rotationMoveTime;
    public float submitBlockClickDuration;
    public float incorrectBlockClickDuration;
    public List<SymbolsAndRotation> symbolsAndRotation = [];
    public string correctSymbolCode = "";
    public List<MoxEventSystem> submitEvent = [];
    public MoxEventSystem completed = new();
    public MoxEventSystem incorrect = new();
    public MoxEventSystem onClick = new();
    public MoxEventSystem onSubmit = new();

    /// <summary>The symbols submitted since the last check, and the place of the next submit.</summary>
    [NotAuthored] public string currentCode = "";

    [NotAuthored] public int submitCounter;

    public MoxTapRotateSubmit() => canPlay = false;

    protected override MoxEventSystem FinishEvents => completed;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (TakesTouches && hitObject.Object == rotateObject)
        {
            canClick = false;
            onClick.InvokeEvents();
            positionCounter = (positionCounter + 1) % symbolsAndRotation.Count;
            BlockInput();
            Play(Motion.TurnTo(rotateObject, symbolsAndRotation[positionCounter].symbolRotationPos, rotationMoveTime), Rest);
        }
        else if (TakesTouches && hitObject.Object == submitButton)
        {
            onSubmit.InvokeEvents();
            SubmitSymbol();
        }
    }

    /// <summary>Enters the symbol that the dial shows; the last of the round checks the code.</summary>
    public void SubmitSymbol()
    {
        currentCode += symbolsAndRotation[positionCounter].symbol;
        submitEvent.ElementAtOrDefault(submitCounter)?.InvokeEvents();
        submitCounter++;
        CheckWin();
    }

    /// <summary>Before the last symbol only waits a moment; at the last wins with the right code, or starts the round over.</summary>
    public void CheckWin()
    {
        if (submitCounter < submitEvent.Count)
        {
            BlockInputFor(submitBlockClickDuration);
        }
        else if (currentCode == correctSymbolCode)
        {
            canClick = canPlay = false;
            completed.InvokeEvents();
            ReportWin();
        }
        else
        {
            (submitCounter, currentCode) = (0, "");
            incorrect.InvokeEvents();
            BlockInputFor(incorrectBlockClickDuration);
        }
    }

    /// <summary>A symbol, and the dial's angle at which it shows.</summary>
    public sealed class SymbolsAndRotation
    {
        public string symbol = "";
        public float symbolRotationPos;
    }
}
