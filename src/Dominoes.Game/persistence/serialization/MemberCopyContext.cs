using System.Linq.Expressions;

namespace Dominoes.Game.Persistence.Serialization;

/// <summary>The parameters and locals a compiled copy's members are copied between.</summary>
internal sealed record MemberCopyContext(
    ParameterExpression Original,
    ParameterExpression Copy,
    ParameterExpression From,
    ParameterExpression To,
    ParameterExpression Copier,
    ParameterExpression Depth);
