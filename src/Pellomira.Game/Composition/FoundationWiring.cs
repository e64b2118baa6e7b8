/*
 * Registers the builder of the message parent under its template name.
 */
using Pellomira.Game.Foundation;

namespace Pellomira.Game.Composition;

static class FoundationWiring
{
    public static void Register(Run run) => run.Templates.Add("Prefebs/MessageParent", MessageParent.Build);
}
