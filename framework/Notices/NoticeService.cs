using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Storage;
using Quorvex.Engine.Tweening;
using Quorvex.Engine.UI;

namespace Quorvex;

/// <summary>Short notes on the overlay that fade in, stay until a condition holds or a time passes, fade out and go back to a pool.</summary>
public class NoticeService : IInitializable, IDisposable
{
    public const float FadeDuration = 0.5f;
    public const string PoolName = "NotePool";
    public const string NotSavingText = "Not saving: another copy of the game is running.";
    public const float NotSavingSeconds = 10f;

    private readonly IObjectPool<TextLabel> textPool;
    private readonly HelpersObjectContainer helpersContainer;
    private readonly CancellationTokenSource tokenSource = new();
    private RectTransform? notesPanel;
    private Template? noteExample;

    public NoticeService(IObjectPool<TextLabel> textPool, HelpersObjectContainer helpersContainer)
    {
        this.textPool = textPool;
        this.helpersContainer = helpersContainer;
    }

    private ObjectContainer? container => helpersContainer.noticeContainer;

    private RectTransform? NotesPanel => notesPanel ??= container?.Find<RectTransform>(OverlayKeys.NotesPanel);

    /// <summary>The pooled notes' template (a scene object cannot be copied, so the container keeps its template).</summary>
    private Template? NoteExample => noteExample ??= container?.Find<Template>(OverlayKeys.NoteExample);

    public virtual void Initialize()
    {
        if (NoteExample is { } template)
        {
            textPool.Initialize(template, container?.Find<Canvas>(OverlayKeys.NoticeCanvas)?.Transform, PoolName);
        }
        // The log alone is not seen by a player, who would lose a whole session's progress without knowing.
        if (UserData.FolderLock.HeldElsewhere)
        {
            Show(NotSavingText, NotSavingSeconds).Forget("The not-saving notice");
        }
    }

    /// <summary>Completes when the note starts to fade out.</summary>
    public async Task Show(string textValue, Func<bool> condition)
    {
        var note = CreateNote(textValue);
        await tokenSource.Token.WaitUntil(condition);
        Close(note);
    }

    /// <summary>Completes when the note starts to fade out, after <paramref name="duration"/> seconds of game time.</summary>
    public async Task Show(string textValue, float duration)
    {
        var note = CreateNote(textValue);
        await tokenSource.Token.WaitForSeconds(duration);
        Close(note);
    }

    private (TextLabel label, Tween fadeIn)? CreateNote(string textValue)
    {
        if (NotesPanel is null || NoteExample is null)
        {
            return null;
        }
        var label = textPool.Get();
        label.SetAlpha(0f);
        label.Transform.SetParent(NotesPanel.Transform, keepWorldPose: false);
        label.Text = textValue;
        return (label, Tween.Fade(() => label.Color, c => label.Color = c, 1f, FadeDuration).SetTarget(label));
    }

    private void Close((TextLabel label, Tween fadeIn)? note)
    {
        if (note is not var (label, fadeIn) || !label.IsAlive)
        {
            return;
        }
        fadeIn.Kill();
        Tween.Fade(() => label.Color, c => label.Color = c, 0f, FadeDuration).SetTarget(label)
            .OnComplete(() => textPool.ReturnToPool(label));
    }

    public virtual void Dispose()
    {
        tokenSource.Cancel();
        tokenSource.Dispose();
        GC.SuppressFinalize(this);
    }
}
