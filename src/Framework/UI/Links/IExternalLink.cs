/*
 * Adds nothing of its own: implementers supply just the members of IExternalLinkView.
 */
namespace QOR;

public interface IExternalLink : IExternalLinkView;
