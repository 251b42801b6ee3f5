/*
 * Shows a rating form whose stars and Submit button share one local rating. RequestFlow hands out
 * this object, and Launch builds the form and keeps its state in local functions. Clicking a star
 * calls Rate, which redraws the row, and closing the form leads to Submit or straight to Finish.
 */
using HUX.Helpers;
using HUX.Popups;
using HUX.Saving;
using static HUX.Popups.CanvasUi;

namespace Vantoria.LocalServices;

/// <summary>Takes a rating with a small form in the window, and keeps it in the save store.</summary>
public sealed class LocalReview(int layer) : Component, IReviewSdk, IReviewFlow
{
    public const string RatingKey = "LocalReview-stars";

    private const int StarCount = 5;
    private const float StarSize = 1.35f;

    public void RequestFlow(Action<IReviewFlow?> done) => App.Defer(() => done(this));

    public void Launch(Action<bool> done)
    {
        var form = new Form();
        int rating = 0;
        var stars = new SpriteRenderer[StarCount];
        var submit = Button("Submit", Green, new Vector2(3.75f, 1.2f), () => form.Close(Submit)).At(1.97f, -2);
        Scene.Root.Add(form.Build("Rate Vantoria", 6.6f,
        [
            new Node("Text", Text("How many stars would you give it?", 0.42f, new(7.7f, 0))).At(0, 1.9f),
            .. Enumerable.Range(0, StarCount).Select(Star),
            new Node("Note", Text("Your rating stays on this computer.", 0.32f, new(7.7f, 0), FontWeight.Medium)).At(0, -0.7f),
            Button("Not Now", Slate, new Vector2(3.75f, 1.2f), () => form.Close(Finish)).At(-1.97f, -2),
            submit,
        ]).Sorted(layer));
        // Has to follow the building of the form, because Rate touches each slot of the stars
        // array, and Star fills those. It leaves the row empty and Submit disabled.
        Rate(0);

        // Centres the row on the middle star: with five stars, indexes 0 to 4 stand at -2.9,
        // -1.45, 0, 1.45 and 2.9.
        Node Star(int index) => Button($"Star {index + 1}", stars[index] = new() { Size = new(StarSize) }, () => Rate(index + 1))
            .At((index - (StarCount - 1) / 2f) * 1.45f, 0.6f);

        void Rate(int count)
        {
            rating = count;
            foreach (var (index, star) in stars.Index()) star.Sprite = Art.Get(index < count ? "ui/star-gold" : "ui/star-empty");
            submit.Get<UIButton>()!.Interactable = count > 0;
        }

        void Submit()
        {
            HUXSave.SaveInt(RatingKey, rating);
            App.Notices.Enqueue("Thank you for your rating!");
            Finish();
        }

        // Both ways out report true, so the caller cannot tell a rating from "Not Now".
        void Finish() => App.Defer(() => done(true));
    }
}
