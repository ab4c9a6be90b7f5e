-- The way from the menu into an episode: by the role screen to the scene "Story", and home again by airship.
class("Story", Behaviour)

import "Story/Dialogue"
import "Story/Episode"

-- Called on the class. The episode ends the tag when it has loaded.
function Story:Open()
    OrviaLoading.loading:Begin("role", Episode.LOADING_TAG, function() Ludo.SceneManager.LoadScene("Story") end)
end

function Story:Start()
    self.component:GetComponent(EpisodePlayer):PlayEpisode("FirstStar", "Bakery", TownController.Enter)
end
