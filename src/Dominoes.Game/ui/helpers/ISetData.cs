namespace Dominoes.Game.Ui.Helpers;

/// <summary>An interface element that shows one data item; a null item leaves it showing nothing.</summary>
public interface ISetData<in T>
{
    void SetData(T? item);
}
