namespace Game.Scripts.Infrastructure.Service;

/// <summary>Marks the foundation's services.</summary>
public interface IService;
