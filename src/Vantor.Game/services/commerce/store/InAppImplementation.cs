namespace Vantor.Game;

/// <summary>A platform's store. It fills the manager's price tables, drives the feedback popup and reports confirmed purchases.</summary>
public interface InAppImplementation
{
    void Init();
    void PurchaseProduct(string productId);
    void OnApplicationResumed();
    void PurchaseFreeCoins();
}
