using Quorvex.Engine.Reactive;
using Quorvex.Engine.UI;
using R3;

namespace Quorvex;

/// <summary>Binds actions to interface buttons; each binding also ends when the button is destroyed.</summary>
public static class ButtonExtensions
{
    public static IDisposable BindClick(this Button button, Action action)
    {
        button.OnClick.AddListener(action);
        return Disposable.Create(() => button.OnClick.RemoveListener(action)).AddTo(button);
    }

    public static IDisposable BindClickIf(this Button button, Func<bool> condition, Action action) =>
        button.BindClick(() =>
        {
            if (condition())
            {
                action();
            }
        });

    /// <summary>From each press until the next release, <paramref name="action"/> runs once every fixed step.</summary>
    public static IDisposable BindHoldAction(this Button button, Action action)
    {
        IDisposable? holding = null;
        void Press()
        {
            holding?.Dispose();
            holding = Observable.EveryUpdate(ReactiveLoop.Current.FixedStep).Subscribe(_ => action());
        }
        void Release()
        {
            holding?.Dispose();
            holding = null;
        }
        button.OnPressed.AddListener(Press);
        button.OnReleased.AddListener(Release);
        return Disposable.Create(() =>
        {
            button.OnPressed.RemoveListener(Press);
            button.OnReleased.RemoveListener(Release);
            Release();
        }).AddTo(button);
    }
}
