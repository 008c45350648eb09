/*
 * Contract for a link that takes showing and hiding through one flag.
 */
namespace QOR;

public interface IExternalLinkView
{
    bool IsStatic { get; }

    void Show(bool param);
}
