/*
 * Sets the hooks of a menu page: each page must write Open and Close, while the others do nothing
 * unless overridden.
 */
namespace Jump;

public enum PageType { None = -1, Main }

/// <summary>A page of the scene's menu.</summary>
public abstract class Page : Component
{
    public PageType pageType;

    public virtual void Init() { }

    public abstract void Open();

    public abstract void Close(bool immediately);

    public virtual void OnOpened() { }

    public virtual void OnClosed() { }
}
